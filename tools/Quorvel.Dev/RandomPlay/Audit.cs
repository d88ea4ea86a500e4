using Quorvel.Engine.Input;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Server;
using Quorvel.Server.Web;
using Quorvel.Testing;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.RandomPlay;

/// <summary>What must hold however the game has been treated.</summary>
internal static class Audit
{
    /// <summary>Time for a start-up, a tutorial and a whole battle.</summary>
    private const int SecondsToGetHome = 600;

    /// <summary>How many times a household's play fits into the server's limits.</summary>
    private const int FarInside = 10;

    public static void Balances(TestPlayer player)
    {
        if (BalancesOf(player.Data.inventory) is not ( >= 0, >= 0, >= 0) and var balances)
            throw new PlayException($"{player.Profile} has a negative balance: {balances}");
    }

    /// <summary>The game's own errors fail at once; the server's would otherwise show only as a quiet 500.</summary>
    public static void ServerErrors(TestWorld world)
    {
        if (world.Server.Errors.Count > 0)
            throw new PlayException($"The server logged an error:\n{string.Join("\n", world.Server.Errors)}");
    }

    public static void StoredBalances(TestPlayer player)
    {
        player.Run(1);
        if (!player.Data.IsLoaded)
            return;
        try
        {
            player.World.Server.AccountId(player.Backend.myIndate);
        }
        catch (ServerException)
        {
            throw new PlayException($"{player.Profile} plays as {player.Backend.myIndate}, whom the server does not know. {player.Describe()}");
        }

        if (BalancesOf(player.Data.inventory) is var local && BalancesOf(player.Stored.Inventory) is var stored && local != stored)
            throw new PlayException($"{player.Profile} has {local} but the server holds {stored}.");
    }

    /// <summary>
    /// Two players who try everything at random, more often than anyone plays, still write far fewer game logs than one address
    /// may.
    /// </summary>
    public static void WithinLimits(int logs, TimeSpan played)
    {
        double perHour = logs / Math.Max(played.TotalHours, 1.0 / 60);
        if (perHour > RateLimits.Default.LogsPerHour / FarInside)
            throw new PlayException($"The two wrote {perHour:0} game logs an hour, near the {RateLimits.Default.LogsPerHour} that one address may.");
    }

    /// <summary>A patient player, who tries every button in turn and leaving ones first, gets to the lobby.</summary>
    public static void WayHome(Monkey monkey)
    {
        var tries = new Dictionary<string, int>();
        for (int second = 0; !monkey.Player.CanTap("GameStartButton"); second++)
        {
            if (second > SecondsToGetHome)
                throw new PlayException($"{monkey.Player.Profile} has no way out. {monkey.Player.Describe()}");

            var choices = monkey.Player.Sight.Reachable();
            if (choices.Count > 0)
            {
                var (box, point) = choices.MinBy(reach => tries.GetValueOrDefault(reach.Box.Node.Path) * 2 - (reach.Box.Shortcut == Key.Escape ? 3 : 0));
                tries[box.Node.Path] = tries.GetValueOrDefault(box.Node.Path) + 1;
                monkey.Tap(box, point, $"Home{monkey.Player.Host.Random.Next(100_000)}");
            }

            monkey.Player.Run(1);
            monkey.StartAgainIfQuit();
        }
    }

    private static (double Drazz, double Dia, double Trophies) BalancesOf(CUserInventory inventory) => (inventory.drazz, inventory.dia, inventory.trophy);
}
