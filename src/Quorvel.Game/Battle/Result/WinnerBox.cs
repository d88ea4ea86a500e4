using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Boxes;

namespace Quorvel.Game.Battle.Result;

/// <summary>The box that a battle puts into a free slot of the lobby.</summary>
internal static class WinnerBox
{
    private const float LongestWaitForDraw = 3;

    private static BackEndServerManager Server => BackEndServerManager.Instance;

    public static bool HasFreeSlot => new BoxSlots(Server.count).FirstFree() != null;

    /// <summary>By every win, and by a loss with a lucky costume.</summary>
    public static bool IsEarned(bool isWin, CSkillPassive passive, Random random) =>
        isWin || (passive.luckyBoxPercent > 0 && passive.luckyBoxPercent * 10 >= random.Next(1000));

    /// <summary>Asks the back end which box it is. One that has not answered within 3 s gives the free box.</summary>
    public static IEnumerator Draw(Action<CashShopData> drawn)
    {
        CashShopData? box = null;
        Server.GetBoxProbabilityAsync(drawn => box ??= drawn);
        var clock = GameHost.Current.Clock;
        double limit = clock.Time + LongestWaitForDraw;
        yield return Wait.Until(() => box != null || clock.Time > limit);

        var shop = CommonManager.Instance.cashShopDatas;
        box ??= shop.First(row => row.CashShop_ItemCode == FreeBox.Code);

        // The slots hold only the lettered kinds. Any other box is exchanged for the humblest of those, rather than lost.
        if (BoxSlots.KindOf(box.CashShop_GetItem_Type) is null)
            box = shop.First(row => row.CashShop_GetItem_Type == LobbyBoxKinds.All[0]);

        drawn(box);
    }

    /// <summary>Puts a drawn box into the first free slot, if one is still free, as a change of the player's records.</summary>
    public static void Store(CashShopData box)
    {
        if (BoxSlots.KindOf(box.CashShop_GetItem_Type) is { } kind)
            new PlayerChange().Counting(counters => new BoxSlots(counters).Store(kind)).Commit();
    }
}
