using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>Plays the tutorial's two songs. Neither has a result: the script stops each when it has served.</summary>
public sealed class Tuto_RhythmBattleGame() : LaneDriver(LaneRules.Tutorial)
{
    private Tuto_CallController call => (Tuto_CallController)Scene;

    protected override IEnumerator SetUpScreen() => call.uiGame.InitUIGame();

    protected override IEnumerator BeforePlay() => call.uiGame.WaitTimer();
}
