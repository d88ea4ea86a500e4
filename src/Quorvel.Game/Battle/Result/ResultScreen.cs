/*
 * Plays the result screen's show on the nodes that ResultLayout built. Open comes first: it
 * reveals the screen, prepares the banner and moves both characters onto their podiums, and
 * ResultCharacterAni then animates them. HideFigures, ResultMoneyAni and ShowBoxWait follow as the
 * middle panel changes, and ShowBox replaces the waiting text with the box. The timing between
 * these steps belongs to the caller.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Rules;

namespace Quorvel.Game.Battle.Result;

/// <summary>The show at the end of a battle: the banner, the two characters, the money and the box.</summary>
internal sealed class ResultScreen(CallController call)
{
    /// <summary>Where each character stands on its podium.</summary>
    public static readonly Vector2 MyStanding = new(200, -15);

    /// <summary>
    /// Differs from the player's, so ResultLayout takes each standing off its podium's place: the
    /// enemy's node lies at 664 - 175 = 489, and its character ends up at 664.
    /// </summary>
    public static readonly Vector2 EnemyStanding = new(175, -15);

    private const float CountStepSeconds = 0.05f;
    private const int CountStepsPerStake = 10;

    private readonly UIGame game = call.uiGame;
    /// <summary>
    /// Looked up on construction, so the result screen must already be in the game's tree by then.
    /// </summary>
    private readonly Node resultGo = call.uiGame.Node.Find("ResultUI");

    public void Open(string songLine)
    {
        var banner = resultGo.Find<SkeletonView>("WinLoseAnime");
        CommonManager.Instance.InitSkeleton(banner, enAssetBundle.Skeletons_InGame, Scenery.WinLose.AssetName);
        resultGo.Find<UILabel>("resultMusicInfoLabel").Text = songLine;
        resultGo.Active = true;
        // The characters move under resultGo before the loop below, which spares that node, so one
        // that stood directly under the game's node is not hidden with the rest.
        PutOnPodium(game.playerCharacter, "myCharacterFloor", MyStanding);
        PutOnPodium(game.enemyCharacter, "enemyCharacterFloor", EnemyStanding);

        // The battle is covered now, and no longer worth drawing. Its skills run on unseen, to put back what they changed.
        call.MainCameraTf.Alpha = 0;
        foreach (var child in game.Node.Children.Where(child => child != resultGo))
            child.Alpha = 0;
    }

    public void ResultCharacterAni(bool isWin)
    {
        string mine = isWin ? CharacterAnimations.Win : CharacterAnimations.Lose;
        string theirs = isWin ? CharacterAnimations.Lose : CharacterAnimations.Win;
        SoundManager.Instance.Play(isWin ? "FX_Result_Winner" : "FX_Result_Loser");
        game.playerCharacter.PlayAnimation(mine, loop: true);
        game.enemyCharacter.PlayAnimation(theirs, loop: true);
        resultGo.Find<SkeletonView>("WinLoseAnime").Play(isWin ? Scenery.Won : Scenery.Lost, loop: true);
        resultGo.Find("Confetti").Active = isWin;
        // The name of the animation also chooses the voice line, so the two match.
        SetVoice.Play(game.playerData.user.costume, occasion: mine);
    }

    public void HideFigures() => resultGo.Find("JudgeCntGo").Active = false;

    /// <summary>
    /// A winner sees the trophies gained, not the whole payment: with 10 to win and 4 staked, 14
    /// are paid and 10 shown. The winner's money counts in 20 steps instead of 10, so a win takes
    /// about 1.5 s and a loss 1 s.
    /// </summary>
    public IEnumerator ResultMoneyAni(MatchStakes stakes, bool isWin)
    {
        resultGo.Find("MoneyCntGo").Active = true;
        // The loser sees what they lost: a player who had no trophies loses none.
        var (trophies, drazz) = isWin ? (stakes.WinTrophies, stakes.Prize) : (-stakes.TrophiesStaked, -stakes.Fee);
        yield return CountUp(resultGo.Find<UILabel>("trophyLabel"), trophies, CountStepsPerStake);
        yield return CountUp(resultGo.Find<UILabel>("drazzLabel"), drazz, CountStepsPerStake * (isWin ? 2 : 1));
    }

    public void ShowBoxWait()
    {
        resultGo.Find("MoneyCntGo").Active = false;
        resultGo.Find("WinnerBoxGo").Active = true;
    }

    public void ShowBox(CashShopData box)
    {
        resultGo.Find("WinnerBoxWaitLabel").Active = false;
        resultGo.Find("WinnerBoxPrize").Active = true;
        resultGo.Find<ParticleEmitter>("GameBoxAppear").Play();
        var picture = resultGo.Find<SpriteView>("WinnerBox");
        picture.SpriteName = box.Icon ?? "";
        // Starts from nothing, so that the box pops up to full size.
        picture.Node.Scale = Vector2.Zero;
        picture.Node.TweenScale(1, 0.5f).Eased(Ease.OutBack);
    }

    public void ShowLobbyButton(Action returnToLobby) => resultGo.OnClick("MoveToLobbyButton", returnToLobby).Node.Active = true;

    private static IEnumerator CountUp(UILabel label, int total, int steps)
    {
        label.Color = total > 0 ? Theme.Gain : total < 0 ? Theme.Loss : Theme.Text;
        for (int step = 1; step <= steps && total != 0; step++)
        {
            // Widened to long before multiplying, so a large total cannot overflow. The division
            // drops fractions, but the last step lands on the exact total: 25 in 10 steps shows 2,
            // 5, 7 and finally 25.
            label.Text = Label.Amount((long)total * step / steps);
            yield return Wait.Seconds(CountStepSeconds);
        }

        label.Node.PunchScale(0.2f, 0.3f, swings: 1);
    }

    private void PutOnPodium(CharacterCustom character, string podium, Vector2 standing)
    {
        // A reaction to a last skill may still be waiting for its moment.
        character.StopRoutines();
        character.StopAnimation();
        // The battle runs the characters at a multiple of the notes' speed; here they go back to
        // normal.
        character.AnimationSpeed(1);
        character.Node.SetParent(resultGo.Find(podium));
        // Set after the new parent, because the standing is measured from the podium's node.
        character.Node.Position = standing;
    }
}
