/*
 * Checks how stored text and JSON become typed values: single cells, chart rows, records, dates
 * and version numbers. Where a chart or user record is needed, Row builds the cells and the
 * record's constructor reads them. The tests pin down what a missing, empty or malformed cell
 * yields, and that the machine's culture does not alter the result.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Backend.Status;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Tests.Backend;

public sealed class CellTests
{
    [Fact]
    public void Typed_cells_read_by_their_type_and_a_wrong_type_is_an_error()
    {
        var row = JsonNode.Parse("""{"n":{"N":"12"},"s":{"S":"12"},"junk":{"S":"x"},"none":{"NULL":true},"m":{"M":{"a":{"S":"x"}}}}""")!;

        // An int is read alike from a number cell and a text cell, and text that is no number
        // gives 0, as does an absent column. A double is stricter and throws on a text cell even
        // if it holds 12. A NULL cell is not the same as an absent one: read as a string it
        // throws.
        Assert.Equal([12, 12, 0, 0], new[] { "n", "s", "junk", "absent" }.Select(column => TypedCells.Read<int>(row, column)));
        Assert.Equal(12, TypedCells.Read<double>(row, "n"));
        Assert.Equal("x", TypedCells.Read<Dictionary<string, string>>(row, "m")!["a"]);
        Assert.Null(TypedCells.Read<string>(row, "absent"));
        Assert.Throws<FormatException>(() => TypedCells.Read<double>(row, "s"));
        Assert.Throws<FormatException>(() => TypedCells.Read<string>(row, "none"));
    }

    [Fact]
    public void Numbers_and_dates_read_the_same_under_a_decimal_comma()
    {
        // In this culture the dot groups digits, so a parser that followed it could take 3.5 for
        // 35.
        CultureInfo.CurrentCulture = Cultures.DecimalComma;
        var skill = new CSkillData(Row(("Action_Time", "3.5"), ("Cost_Value", "0.25")));
        var seoul = TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null);

        Assert.Equal((3.5f, 0.25, 0, null), (skill.Action_Time, skill.Cost_Value, skill.UID, skill.Icon));
        Assert.Equal("1250.7", StoredJson.Write(1250.7));
        // The Z marks UTC, so 20:00 becomes 05:00 on the next day at nine hours ahead. The second
        // text names no zone and is kept as it stands, month first.
        Assert.Equal(new DateTime(2030, 3, 5, 5, 0, 0), DateText.Parse("2030-03-04T20:00:00.000Z", seoul));
        Assert.Equal(new DateTime(2030, 3, 4, 20, 0, 0), DateText.Parse("03/04/2030 20:00", seoul));
    }

    [Fact]
    public void A_stored_record_is_laid_over_the_defaults_but_a_stored_collection_stands_alone()
    {
        var counters = StoredJson.Read<Count1>("""{"LobbyBoxes":{"2":3},"MapRecorededTime":{"4":"2030-01-02T03:04:05"},"gone":1}""")!;

        // Only key 2 is stored, and the other three keep their defaults. The unknown member "gone"
        // is ignored.
        Assert.Equal([BoxType.NONE, BoxType.NONE, BoxType.C, BoxType.NONE], counters.LobbyBoxes.Values);
        Assert.Equal([new DateTime(2030, 1, 2, 3, 4, 5), default, default, default], counters.MapRecorededTime.Values);
        Assert.Equal(StoredJson.Write(counters), StoredJson.Write(StoredJson.Read<Count1>(StoredJson.Write(counters))));

        var user = new CUserData(Row(("skill", """{"20001":{"skillQuantity":0}}"""), ("maxBattleCnt", "3.0"), ("winBattleCnt", "1.0")));
        Assert.Equal(20001, Assert.Single(user.skill).Key);
        // The five skill levels come from the defaults, since the stored skill has none. One win
        // in three battles is 33.3 percent, which is rounded up to 34.
        Assert.Equal((0, 5, 34f), (user.skill[20001].skillQuantity, user.skill[20001].skillLvDic.Count, user.winRate));
    }

    [Fact]
    public void A_chart_row_gives_the_cell_reader_s_defaults_for_what_it_lacks_and_a_record_made_without_one_its_own()
    {
        var item = new ItemData(Row(("UID", "7"), ("Icon", "")));
        var blank = new ItemData();

        // From a row, an empty cell gives an empty text, an absent text null and an absent number
        // 0. Without a row, the record's own -1 and empty text stay.
        Assert.Equal((7, "", null, 0), (item.UID, item.Icon, item.Language_Title, item.Limit_Value));
        Assert.Equal((-1, "", -1), (blank.UID, blank.Language_Title, blank.Limit_Value));
    }

    [Fact]
    public void A_rank_reward_skips_empty_pairs_and_sums_repeated_items()
    {
        var reward = new RankRewardData(Row(("ITEM_UID_1", "4"), ("VALUE_1", "100"), ("ITEM_UID_2", "4"), ("VALUE_2", "50")));

        Assert.Equal(new Dictionary<int, int> { [4] = 150 }, reward.rewardItemInfo);
    }

    [Fact]
    public void Upgrade_prices_count_their_steps_from_zero()
    {
        var price = new SkillUpgradePrice(Row(("Lv1_Skill", "5"), ("Lv2_Skill", "10"), ("Lv3_Skill", "20"), ("Lv2_Drazz", "700")));

        Assert.Equal((10, 700, 0), (price.GetUpgradeAmounts(1), price.GetUpgradePrice(1), price.GetUpgradePrice(12)));
        // Three steps refund 5 + 10 + 20 = 35.
        Assert.Equal((35, 0), (price.RefundSkillAmounts(3), price.RefundSkillAmounts(0)));
    }

    /// <summary>
    /// Compared as text, 1.0.9 would pass for newer than 1.0.10. A missing part counts as 0, so 1.2
    /// meets 1.2.0, and a wanted version that is no number is not met.
    /// </summary>
    [Theory]
    [InlineData("1.1.0", "1.0.12", true)]
    [InlineData("1.0.12", "1.1.0", false)]
    [InlineData("1.0.9", "1.0.10", false)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.0.0", "next", false)]
    public void Versions_are_compared_number_by_number(string version, string wanted, bool isEnough) =>
        Assert.Equal(isEnough, GameVersion.IsAtLeast(version, wanted));

    /// <summary>
    /// A column may be given only once, since ToDictionary throws on a repeated key.
    /// </summary>
    private static JsonObject Row(params (string Column, string Text)[] cells) => Cell.TextRow(cells.ToDictionary());
}
