namespace Quorvel.Game.Battle;

// PENDING(battle)
public sealed class UIGame : Component
{
    public bool isGameStart;
    public IEnumerator GameOver(bool isDisconnect, bool isEnemyDisconnect) { yield break; }
}
