/*
 * Checks what tapping costume parts does to an outfit, both in the fitting room, which also
 * gathers a wish list, and in the dress room, whose outfit is saved whole. Each case is a string
 * of part names: Part turns a name into a chart row, Tap toggles the rows in order, and Describe
 * turns the outfit back into a string to compare. NewPlayer builds its inventory in memory, so no
 * test world is needed.
 */
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Costumes.Rules;
using Quorvel.Rules.Costumes;

namespace Quorvel.Game.Tests.Shop.Costumes;

/// <summary>Outfits are written as what differs from a new player's: the parts, then a minus and each slot that is bare.</summary>
public sealed class OutfitRulesTests
{
    private const string Clothes = "-hair -top -bot -accFoot -accMic";

    [Theory]
    [InlineData("Hair_A", "Hair_A", "Hair_A")]
    [InlineData("Hair_A Hair_A", "", "")]
    [InlineData("Hair_A Top_A Hair_B", "Hair_B Top_A", "Top_A Hair_B")]
    [InlineData("Hair_001_1", "", "")]
    [InlineData("Hair_001_10 Hair_001_1", "", "")]
    [InlineData("Top_Owned Hair_Free Eye_Unsold", "Hair_Free Top_Owned Eye_Unsold", "")]
    [InlineData("Set_AddBase Eye_A", "Eye_A", "Set_AddBase Eye_A")]
    [InlineData("Set_NonBase Eye_A", "Set_NonBase Eye_A", "Set_NonBase Eye_A")]
    [InlineData("Set_NonBase Hair_A", "Hair_A", "Set_NonBase Hair_A")]
    public void Trying_on_dresses_the_preview_and_fills_the_wish_list(string taps, string preview, string wishes)
    {
        // Only Top_Owned is in the inventory. The row that taps it with Hair_Free and Eye_Unsold
        // expects no wishes, since owned parts and prices of 0 or -1 stay off the list.
        var room = new FittingRoom(NewPlayer("Top_Owned"));

        Tap(room, taps);

        Assert.Equal(preview, Describe(room));
        // Wishes stand in tap order and outlive the preview: Hair_A takes Set_NonBase off the
        // character, yet both remain wished for.
        Assert.Equal(wishes, string.Join(' ', room.Wishes.Select(part => part.Costume_Value)));
    }

    [Theory]
    [InlineData("Hair_A Hair_A", "Hair_A")]
    [InlineData("Glasses_A Glasses_A", "")]
    [InlineData("Hair_001_10 Hair_001_1", "")]
    [InlineData("Hair_A Glasses_A Set_AddBase", "Set_AddBase -skinBase -hair -top -bot -accEye -accFoot -accMic")]
    [InlineData("Eye_A Glasses_A Set_NonBase", "Set_NonBase Eye_A " + Clothes)]
    [InlineData("Eye_A Hair_A Glasses_A Set_NonBase Set_NonBase", "Eye_A")]
    [InlineData("Eye_A Hair_A Set_AddBase Set_AddBase", "")]
    public void The_dress_room_saves_a_whole_outfit(string taps, string saved)
    {
        var outfit = new DressRoomOutfit(NewPlayer(taps));

        Tap(outfit, taps);
        // Comes after the last tap, so that it acts on the set worn in the end. Where the set was
        // tapped twice none is left, and no slot turns out bare.
        outfit.BareUnderSet();

        Assert.Equal(saved, Describe(outfit));
    }

    [Fact]
    public void A_top_over_a_saved_set_brings_the_default_parts_back()
    {
        var player = NewPlayer("Set_AddBase Top_A");
        // The saved outfit names the set alone, so the expected text without a minus proves that
        // the missing slots were filled with defaults.
        player.User.costume = new() { [CostumeSlots.Set] = new CUserCostume { costumeName = "Set_AddBase" } };
        var outfit = new DressRoomOutfit(player);

        Tap(outfit, "Top_A");

        Assert.Equal("Top_A", Describe(outfit));
    }

    [Fact]
    public void A_page_lists_parts_for_Drazz_first_then_by_price_and_ties_in_chart_order()
    {
        (string Currency, int Price, int Group, int Service)[] rows =
            [("Dia", 5, 9, 1), ("Drazz", 900, 12, 1), ("Drazz", 600, 10, 1), ("Drazz", 600, 9, 1), ("Drazz", 1, 9, 0), ("Drazz", 1, 8, 1)];
        var chart = rows.Select((row, uid) =>
            new CostumeData { UID = uid, Cost_Type = row.Currency, Cost_Value = row.Price, Group = row.Group, Service = row.Service });

        // Row 4 drops out for its Service of 0 and row 5 for its group 8. Rows 2 and 3 tie at 600,
        // and the Dia row comes last despite its price of 5.
        Assert.Equal([2, 3, 1, 0], CostumePage.All[^1].PartsIn(chart).Select(part => part.UID));
    }

    private static PlayerState NewPlayer(string owned)
    {
        var inventory = new CUserInventory();
        foreach (var part in owned.Split(' ').Select(Part))
            inventory.costumeDic[part.Costume_Key!].Add(new CUserCostume { costumeName = part.Costume_Value! });

        return new PlayerState(new CUserData(), inventory);
    }

    /// <summary>
    /// The text before the first underscore picks the slot and the text after it the price, so
    /// Hair_Free is hair at 0. Single throws unless exactly one slot name ends with that prefix.
    /// </summary>
    private static CostumeData Part(string name) => new()
    {
        Costume_Value = name,
        Costume_Key = CostumeSlots.All.Single(slot => slot.EndsWith(name.Split('_')[0], StringComparison.OrdinalIgnoreCase)),
        Cost_Type = "Drazz",
        Cost_Value = name.Split('_')[1] switch { "Free" => 0, "Unsold" => -1, _ => 100 },
    };

    private static void Tap(OutfitDraft draft, string parts) => Array.ForEach(parts.Split(' '), name => draft.Toggle(Part(name)));

    /// <summary>
    /// The sort is stable and puts false before true, so worn parts come first and bare slots last,
    /// each group in slot order.
    /// </summary>
    private static string Describe(OutfitDraft draft) => string.Join(' ', CostumeSlots.All
        .Where(slot => draft[slot] != CostumeSlots.DefaultName(slot))
        .OrderBy(slot => draft[slot] == "")
        .Select(slot => draft[slot] == "" ? "-" + slot : draft[slot]));
}
