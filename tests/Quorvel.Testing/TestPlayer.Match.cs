using Quorvel.Game.Battle;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Match;

namespace Quorvel.Testing;

public sealed partial class TestPlayer
{
    /// <summary>The battle scene's locator; null in any other scene.</summary>
    public CallController? BattleScene => Ask(() =>
        // The locator finds its parts on first use, in whichever game is current, so they are first used here.
        Host.Scenes.Find(nameof(CallController))?.Get<CallController>() is { uiGame: not null, rhythm: not null } call ? call : null);

    public bool IsSongPlaying => BattleScene?.uiGame is { isGameStart: true, isGameOver: false };

    /// <summary>Opens the waiting room and searches, as an album's Enter does, but posts no invitation.</summary>
    public void Search(int album) => Do(() => MatchEntry.TryStart(CommonManager.Instance.IngameReadyDatas.Single(row => row.UID == album)));
}
