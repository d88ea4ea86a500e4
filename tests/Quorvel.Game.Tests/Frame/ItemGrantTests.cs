/*
 * Checks how granted items reach the server and the player's stored money. One test spoils the
 * network with refusals and counts the transactions that AddItem sends; the other grants money and
 * compares the live inventory with the stored one. Both go through the charts of a signed-in
 * player.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Frame;

public sealed class ItemGrantTests : IDisposable
{
    private const int Drazz = 4;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A shop receipt writes no column, yet its grant is what the server answers: four tries at most, whatever the refusal.</summary>
    [Theory]
    [InlineData(0, 500, true)]
    [InlineData(3, 500, true)]
    [InlineData(3, 409, true)]
    [InlineData(4, 500, false)]
    [InlineData(4, 403, false)]
    public void A_receipt_alone_is_still_sent_and_tried_four_times_whatever_the_refusal(int refusals, int status, bool isGranted)
    {
        var ann = world.SignedInPlayer();
        const int receipt = 999;
        ann.Charts.itemDatas.Add(new ItemData { UID = receipt, PackageType = PackageTypes.Shop });
        ann.Charts.cashShopDatas.Add(new CashShopData { UID = receipt });
        // Sign-in has sent requests of its own, so the list is emptied to count only what the
        // grant sends.
        ann.Device.Network.Requests.Clear();
        ann.Device.Network.Spoil<TableOp.Transaction>(Fault.Refuse(status), times: refusals);
        int completions = 0;

        var granted = ann.Ask(() => ann.Charts.AddItem([new Item(ChartNames.Item, receipt, 1)], () => completions++));

        Assert.Equal((isGranted, isGranted ? 1 : 0), (granted != null, completions));
        // No refusal means one transaction and three mean four; four refusals would need a fifth,
        // which is not sent.
        Assert.Equal(Math.Min(refusals + 1, 4), ann.CountOf<TableOp.Transaction>());
        Assert.Equal(0, ann.Ask(() => ann.Charts.updateRetryCount));
    }

    [Fact]
    public void Money_of_one_row_is_granted_whole_part_first_and_full_counts_after()
    {
        var ann = world.SignedInPlayer(drazz: 0);
        var row = ann.Charts.GetItem(Drazz)!;

        // The first entry counts only with its whole part and the second in full: 2 + 1.5 = 3.5,
        // not 4.
        ann.Do(() => ann.Charts.AddItem([new Item(row, 2.5), new Item(row, 1.5)]));

        Assert.Equal((3.5, 3.5), (ann.Data.inventory.drazz, ann.Stored.Inventory.drazz));
    }
}
