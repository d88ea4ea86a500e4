/*
 * Fills in the result panel's labels for both sides and handles its two social buttons.
 * Init_Result has to run first: it sets the game field that the click handlers read, and it
 * attaches those handlers. Widgets are found by name, so the names built here must match those
 * that ResultLayout gives its nodes.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Social;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.Match;
using Quorvel.Game.Match.Protocol;

namespace Quorvel.Game.Battle.Result;

/// <summary>Both sides' figures, and the buttons to like the opponent and to ask for their friendship. Each works once.</summary>
public sealed class ResultController : Component
{
    private const float FillSeconds = 2;

    private UIGame game = null!;

    /// <summary>The heart that fills when the opponent likes us.</summary>
    public Widget myLikeFill => Node.Find<Widget>("myLikeBtFill");

    public Node SocialUIGo => Node.Find("SocialUIGo");

    public void Init_Result()
    {
        var call = CallController.Find();
        game = call.uiGame;
        ShowSide("my", game.playerData, call.skill.player_Skill);
        ShowSide("enemy", game.enemyData, call.skill.enemy_Skill);
        Node.OnClick("LikeAddBt", SendLikeData);
        Node.OnClick("friendAddBt", SendFriendAdd);
    }

    private void ShowSide(string side, Player player, SkillItem? skill)
    {
        // Each name is side, figure and "Label": for "my" and "Score" that is myScoreLabel. The
        // grades use their enum names, so renaming a grade also renames the labels looked for
        // here, and ResultLayout builds its rows from the same names.
        Write("Nick", player.nickName);
        Write("Score", Label.Amount(player.score));
        Write("Combo", $"{player.Tally.maxComboCnt}");
        foreach (var grade in Enum.GetValues<Grade>())
            Write(grade.ToString(), $"{player.Tally[grade]}");
        Node.Find<SpriteView>(side + "SkillIcon").SpriteName = skill?.skill_Sprite_Name ?? "";

        void Write(string figure, string text) => Node.Find<UILabel>($"{side}{figure}Label").Text = text;
    }

    private void SendLikeData()
    {
        // The like fills two hearts, the one on the button and the one on the opponent's card.
        UseUp("LikeAddBt", "LikeAddFill", "enemyLikeFill");
        UIGame.Send(new LikeMsg(game.playerData.sessionId, game.enemyData.sessionId));
        BackEndServerManager.Instance.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyLike);
        BackEndServerManager.Instance.AddMissionCount(MissionType.Event, MissionIds.EventLike);
    }

    private void SendFriendAdd()
    {
        UseUp("friendAddBt", "friendAddFill");
        // A sandbox opponent gets no request; the player only sees the toast that says it was
        // sent.
        if (BackEndMatchManager.Instance.isSandBox)
            Tell.Toast(FriendRequests.Sent);
        else
            FriendRequests.Send(game.enemyData.user.userInDate ?? "");
    }

    private void UseUp(string button, params string[] fills)
    {
        // Switching off the hit box first is what makes a button work once. The fills then rise
        // from where they stand to full over 2 s.
        Node.Find<HitBox>(button).Enabled = false;
        foreach (var fill in fills.Select(Node.Find<Widget>))
            fill.Node.TweenValue(nameof(Widget.Fill), fill.Fill, 1, FillSeconds, value => fill.Fill = value).Eased(Ease.Out);
    }
}
