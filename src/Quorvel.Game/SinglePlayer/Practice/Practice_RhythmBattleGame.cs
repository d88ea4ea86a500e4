using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The song of a practice run: a countdown before it, and the result after it.</summary>
public sealed class Practice_RhythmBattleGame() : LaneDriver(LaneRules.Practice)
{
    private Practice_UIGame Screen => (Practice_UIGame)Scene.Judge;

    protected override IEnumerator SetUpScreen() => Screen.InitUIGame();

    protected override void AfterSetUp() => audioCom.Volume = PlayerRegistry.SongSound != 0 ? 1 : 0;

    protected override IEnumerator BeforePlay() => Screen.WaitTimer();

    protected override bool SongEnded() => !isPause && !audioCom.IsPlaying;

    protected override void OnSongEnd() => Screen.OpenResultGo();
}
