using System.Text.Json;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Records;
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

    /// <summary>Taps a dialog's button and lets the dialog go.</summary>
    public static void Answer(this TestPlayer player, string button)
    {
        player.Tap(button, seconds: 10);
        player.Run(0.5);
    }

    public static DateTime ServerTime(this TestPlayer player) => player.Ask(() => player.Backend.time);

    public static Count1 StoredCounters(this TestPlayer player) =>
        StoredJson.Read<Count1>(player.World.Server.Row("Ann", "Count")![nameof(Count1)].Text)!;

    /// <summary>All that the server says the player owns and has used up, as a text to compare.</summary>
    public static string StoredAccount(this TestPlayer player) =>
        JsonSerializer.Serialize(new { Inventory = player.Stored.Inventory.ToColumns(), Counters = player.StoredCounters() });
}
