/*
 * Prepares a host before anything is shown: Install hands it the services and the bundle cache and
 * registers a builder for each scene, and Start loads the login scene. Install must run first,
 * because Start looks up a scene that only Install registers.
 */
using Quorvel.Engine.Bundles;
using Quorvel.Game.Frame.StandIns;
using Quorvel.Game.Frame.StartUp;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Lobby;
using Quorvel.Services;

namespace Quorvel.Game;

/// <summary>Turns an empty host into the game. The window and the tests both begin here.</summary>
public static class QuorvelGame
{
    public static void Install(GameHost host, GameServices services, BundleCache bundleCache)
    {
        // Replaces whatever prompts the given services carried.
        services.Prompts = new StandInPrompts();
        host.Provide(services);
        host.Provide(bundleCache);
        host.Scenes.Register(GameManager.LOGIN, IntroScene.Build);

        host.Scenes.Register(GameManager.LOBBY, LobbyLayout.Scene);

        host.Scenes.Register(GameManager.PRACTICE, SinglePlayer.Practice.PracticeLayout.Build);

        host.Scenes.Register(GameManager.INGAME, Battle.BattleLayout.Build);
    }

    public static void Start(GameHost host) => host.Scenes.Load(GameManager.LOGIN);
}
