using Quorvel.Game.Frame.States;
using Quorvel.Game.Lobby;

namespace Quorvel.Testing;

public sealed partial class TestPlayer
{
    /// <summary>
    /// Loads the lobby afresh, as the end of a battle does, and lets its entry checks finish. For a player made by
    /// <see cref="TestWorld.SignedInPlayer"/> nothing is in the way.
    /// </summary>
    public TestPlayer InLobby()
    {
        var before = Ask(UILobby.GetInstance);
        Do(() => Host.Scenes.Load(GameManager.LOBBY));
        RunUntil(() => UILobby.GetInstance() is { } lobby && lobby != before);
        Run(0.2);
        return this;
    }
}
