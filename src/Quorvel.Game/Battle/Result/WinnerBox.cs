using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Result;

/// <summary>The box that a battle puts into a free slot of the lobby.</summary>
internal static class WinnerBox
{
    private const float LongestWaitForDraw = 3;
    private const string FallbackBox = "luckybox_free";

    private static BackEndServerManager Server => BackEndServerManager.Instance;

    private static BoxSlots Slots => new(Server.count);

    /// <summary>By every win, and by a loss with a lucky costume, as long as a slot is free.</summary>
    public static bool IsEarned(bool isWin, CSkillPassive passive, Random random) =>
        Slots.FirstFree() != null && (isWin || (passive.luckyBoxPercent > 0 && passive.luckyBoxPercent * 10 >= random.Next(1000)));

    public static IEnumerator DrawAndStore(Action<CashShopData> show)
    {
        CashShopData? box = null;
        Server.GetBoxProbabilityAsync(drawn => box ??= drawn);
        var clock = GameHost.Current.Clock;
        double limit = clock.Time + LongestWaitForDraw;
        yield return Wait.Until(() => box != null || clock.Time > limit);

        var shop = CommonManager.Instance.cashShopDatas;
        box ??= shop.First(row => row.CashShop_ItemCode == FallbackBox);

        // The slots hold only the lettered kinds. Any other box is exchanged for the humblest of those, rather than lost.
        if (!Enum.TryParse(box.CashShop_GetItem_Type, out BoxType kind))
            (kind, box) = (BoxType.A, shop.First(row => row.CashShop_GetItem_Type == nameof(BoxType.A)));

        show(box);
        new PlayerChange().Counting(counters => new BoxSlots(counters).Store(kind)).Commit();
    }
}
