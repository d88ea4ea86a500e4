using System.Text.Json;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Shop;

internal static class Shopping
{
    public static TestPlayer InShop(this TestPlayer player)
    {
        player.InLobby().Tap("ShopButton");
        return player;
    }

    public static TestPlayer InSpecialStore(this TestPlayer player)
    {
        player.Do(() => GUIManager.Instance.OpenUISpecailStore());
        player.Run(0.1);
        return player;
    }

    /// <summary>Clicks the cell and says yes.</summary>
    public static void Buy(this TestPlayer player, string cell)
    {
        player.Tap(cell);
        player.Answer("YesButton");
    }

    public static DateTime ServerTime(this TestPlayer player) => player.Ask(() => player.Backend.time);

    /// <summary>All that the server says the player owns and has used up, as a text to compare.</summary>
    public static string StoredAccount(this TestPlayer player) =>
        JsonSerializer.Serialize(new { Inventory = player.Stored.Inventory.ToColumns(), Counters = player.StoredCounters });
}
