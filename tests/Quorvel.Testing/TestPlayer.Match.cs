using Quorvel.Game.Battle;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Match;

namespace Quorvel.Testing;

public sealed partial class TestPlayer
{
    /// <summary>The battle scene's locator; null in any other scene.</summary>
    public CallController? BattleScene => Host.Scenes.Find(nameof(CallController))?.Get<CallController>();

    public bool IsSongPlaying => BattleScene?.uiGame is { isGameStart: true, isGameOver: false };

    /// <summary>Opens the waiting room and searches, as an album's Enter does, but posts no invitation.</summary>
    public void Search(int album) => Do(() => MatchEntry.TryStart(CommonManager.Instance.IngameReadyDatas.Single(row => row.UID == album)));
}
