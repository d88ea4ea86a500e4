/*
 * Tests the popup that shows received items: how it unpacks packages, adds up equal things, holds
 * boxes back until OK, and sizes its window. Listed and Holding build the items, and Show opens
 * the popup with them; the tests then read the slots or measure the nodes.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Testing;
using static Quorvel.Game.Tests.Lobby.LobbyPlay;

namespace Quorvel.Game.Tests.Lobby.ReceivedItems;

public sealed class ReceivedItemsTests
{
    private const int PaidDiaItem = 3;
    private const int DiaPack = 101;
    private const int Package = 301;
    private const int Skill = 20001;

    [Fact]
    public void Packages_are_unpacked_and_equal_things_shown_once_at_their_first_place()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();

        Show(ann, () =>
        [
            Listed(DrazzItem, 1000), Listed(Skill, 1), new Item(new CSkillData { UID = 99999 }, 1),
            Holding(Package, Listed(PaidDiaItem, 5), Holding(Package, Listed(DrazzItem, 1000), new Item(ChartNames.Skill, Skill, 2))),
            Listed(DiaPack, 2),
        ]);

        int dia = 5 + 2 * ann.Charts.GetShopRow(DiaPack)!.CashShop_GetItem_Value;
        // The two lots of 1,000 DRAZZ add up to 2,000, one of them from a package inside a
        // package, and the skill's 1 and 2 make 3. Paid DIA and the DIA of two packs share one
        // slot. The skill with the unknown UID 99999 gets none.
        Assert.Equal([("drazz_chip", "2,000"), (ann.Charts.GetItem(Skill)!.Icon, "3"), ("diamond_", $"{dia}")], ann.Received);
        ann.Tap("OKButton");
        Assert.False(ann.Sees("UIRecievedItemPopup"));
    }

    [Fact]
    public void Boxes_wait_for_OK_and_their_prizes_are_then_shown_together()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        Show(ann, () => [Holding(403, Listed(DrazzItem, 70), Listed(DiaItem, 3))]);
        Assert.Empty(ann.Received);
        // A second list is handed over before the first box is opened; the 3 and 4 DIA must end up
        // together as 7.
        Show(ann, () => [Holding(401, Listed(DiaItem, 4))]);

        // Two quick taps must still give the prizes once.
        ann.DoubleTap("OKButton");
        ann.RunUntil(() => ann.Received.Count > 0);

        Assert.Equal([("diamond_", "7"), ("drazz_chip", "70")], ann.Received);
        ann.Tap("OKButton");
        Assert.False(ann.Sees("UIRecievedItemPopup"));
    }

    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void Eighteen_slots_fit_without_scrolling(int slots, bool scrolls)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();

        Show(ann, () => [.. ann.Charts.skillDatas.Take(slots).Select(skill => new Item(skill, 1))]);

        Assert.Equal(scrolls, ann.Find("SlotScrollView").Require<ScrollView>().Range > 0);
    }

    [Theory]
    [InlineData(0, 792, 674, 600, 200)]
    [InlineData(1, 892, 674, 700, 200)]
    [InlineData(6, 1392, 674, 1200, 200)]
    [InlineData(7, 1392, 824, 1200, 370)]
    [InlineData(30, 1392, 974, 1200, 540)]
    public void The_window_widens_with_each_column_and_deepens_with_two_more_rows_at_most(
        int slots, int width, int height, int dialogueWidth, int dialogueHeight)
    {
        // The first slot makes the window 892 wide and each further column adds 100, up to six:
        // 892 + 5 × 100 = 1392. A second and third row each add 150 to the window and 170 to the
        // dialogue.
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();

        // An unopened box stands for zero slots.
        Show(ann, () => slots == 0 ? [Holding(403, Listed(DrazzItem, 70))] : [.. ann.Charts.skillDatas.Take(slots).Select(skill => new Item(skill, 1))]);

        var (window, dialogue) = (ann.Find("MessageUI"), ann.Find("MessageDialogue"));
        Assert.Equal((width, height, dialogueWidth, dialogueHeight), (window.Width, window.Height, dialogue.Width, dialogue.Height));
    }

    /// <summary>
    /// The list comes as a function so that it is built inside Do, in the same step that fills the
    /// popup.
    /// </summary>
    private static void Show(TestPlayer player, Func<List<Item>> items)
    {
        player.Do(() => GUIManager.Instance.OpenUIRecievedItemPopup().Init(items(), "Mail"));
        player.Run(0.3);
    }

    private static Item Listed(int uid, int count) => new(ChartNames.Item, uid, count);

    private static Item Holding(int shopRow, params Item[] contents) => new(ChartNames.CashShop, shopRow, 1) { items = [.. contents] };
}
