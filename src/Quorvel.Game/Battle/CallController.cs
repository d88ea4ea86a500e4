namespace Quorvel.Game.Battle;

// PENDING(battle)
public sealed class CallController : Component
{
    public UIGame uiGame = null!;
    public RhythmBattleGame rhythm = null!;
    public ResultController result = null!;
}
