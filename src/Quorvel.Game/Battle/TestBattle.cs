/*
 * Sets up a battle without a match: Start creates the player, then the AI opponent, then hands the
 * song to the rhythm game. IsOn is the switch that UIGame reads to drop its messages, use the
 * built-in score table and take no stakes.
 */
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle;

/// <summary>
/// For developers: opened without signing in, the battle scene plays one song over and over against a fixed AI, and sends nothing.
/// </summary>
internal static class TestBattle
{
    private const enAssetBundle Song = enAssetBundle.Track_First_Verse_Tavi_Brickett;
    private const float SettlingSeconds = 0.1f;
    private const int SkillUid = 20027;

    /// <summary>
    /// Paired by position with CostumeSlots.All, so the order here must follow the order of the
    /// slots.
    /// </summary>
    private static readonly string[] Outfit =
        ["Base_007", "Hair_006_1", "Top_006_1", "Bot_017_1", "", "Eye_010_1", "", "", "Ear_010_1", "Hand_003_2", "Foot_007_1", "Mic_003_1"];

    /// <summary>
    /// Read afresh each time, so it turns false as soon as a nickname is set.
    /// </summary>
    public static bool IsOn => string.IsNullOrEmpty(UserData.Instance.nickName);

    public static AIInfo Opponent() => new()
    {
        UID = 140,
        AI_NAME = "Tester",
        AIJudgeInfo = new AIJudgeInfo(99, 99, 99, 99, 1),
        STAGE = 7,
        skillDic = new() { [SkillUid] = new CSkillInfo(1, SkillLevels.All.ToDictionary(key => key, _ => SkillLevels.Cap), isLimit: false) },
        costume = CostumeSlots.All.Zip(Outfit).ToDictionary(worn => worn.First, worn => new CUserCostume { costumeName = worn.Second }),
        comment = "Test opponent",
        achieveIcon = "Emblem_112",
    };

    public static IEnumerator Start(RhythmBattleGame rhythm)
    {
        yield return Wait.Seconds(SettlingSeconds);
        var scenes = GameHost.Current.Scenes;
        yield return scenes.Add(new Node("Player")).Add(new Player()).Init_Player(isMe: true, 0, new CUserData(), "Developer");

        var enemy = scenes.Add(new Node("Enemy"));
        // The AI shares the node with the enemy's Player, because UIGame finds it through
        // enemyData.Node. InitAI comes before the Player is given the AI's data and nickname.
        var ai = enemy.Add(new SandBoxAI());
        ai.InitAI(0);
        yield return enemy.Add(new Player()).Init_Player(isMe: false, 0, ai.sandBoxData, ai.sandBoxNickName);
        yield return PlaySong(rhythm);
    }

    /// <summary>
    /// The enum member's name doubles as the asset's name, so renaming the member changes what is
    /// loaded.
    /// </summary>
    public static IEnumerator PlaySong(RhythmBattleGame rhythm) =>
        rhythm.Init_RhythmBattle(ResourceBundle.Instance.LoadAsset<MusicTimeline>(Song, Song.ToString()));
}
