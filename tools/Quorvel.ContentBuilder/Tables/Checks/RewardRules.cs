/*
 * Checks that the reward charts have the rows their screens need and that their rewards can be
 * paid. Missions are tied to a kind by their UID, the attendance and ad charts go through the
 * shared CheckLadder, and season tiers carry several prizes in one row. These three paths meet in
 * CheckReward, which wants an item that exists and a positive amount. Achievements are only
 * checked for distinct icons and for the types and emblem that must be present.
 */
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Missions, attendance, ads, seasons and achievements fill their screens, and all pay something.</summary>
internal sealed class RewardRules(GameTables tables, Audit audit)
{
    /// <summary>
    /// Together with the order of CountedMissionKinds, this fixes which UIDs belong to which kind.
    /// </summary>
    private const int MissionsPerKind = 8;
    private const int AttendanceDays = 28;
    private const int AdRungs = 7;
    private const int SeasonTiers = 6;
    private const int PrizesPerTier = 4;

    private static readonly string[] CountedMissionKinds = ["Daily", "Weekly", "Event"];

    /// <summary>A mission cannot be claimed once its row has expired, so those that repeat must outlive the game.</summary>
    private static readonly DateTime FarFuture = new(2090, 1, 1);

    public void Check()
    {
        CheckMissions();
        CheckLadder("QV_DailyReward", AttendanceDays, "Value");
        CheckLadder("QV_AD", AdRungs, "Item_Value");
        CheckSeasonTiers();

        var achievements = tables.Chart("QV_Achievement");
        audit.Unique(achievements.Rows, "Icon");
        audit.Contains(achievements, "Type", "COMMENT", "TROPHY", "DRAZZ", "PLAY", "LIKE", "RANK");
        audit.Contains(achievements, "Icon", "Emblem_logo");
    }

    private void CheckMissions()
    {
        var missions = tables.Chart("QV_Mission");
        // Three kinds of eight missions make UIDs 1 to 24 compulsory.
        audit.Contains(missions, "UID", Enumerable.Range(1, CountedMissionKinds.Length * MissionsPerKind).Select(uid => $"{uid}"));
        audit.Contains(missions, "Type", "Guild");
        foreach (var mission in missions.Rows)
        {
            // Integer division turns the UID into a kind: 1 to 8 give Daily, 9 to 16 Weekly, 17 to
            // 24 Event. From 25 on the index is past the list, and the null becomes Guild.
            string kind = CountedMissionKinds.ElementAtOrDefault((mission.Int("UID") - 1) / MissionsPerKind) ?? "Guild";
            audit.OneOf(mission, "Type", kind);
            audit.Positive(mission, "Count");
            audit.Require(mission, mission["Value1"] == mission["Count"], "Value1, which the title shows, must equal Count");
            CheckReward(mission, "ItemTable_Reward", "ItemTable_RewardValue");

            var end = mission.Date("ExpirationTime");
            audit.Require(mission, end > mission.Date("StartTime"), "this mission ends before it starts");
            // Only Event missions may end early; Guild missions count as repeating too.
            audit.Require(mission, kind == "Event" || end > FarFuture, $"a repeating mission must not expire before {FarFuture.Year}");
        }
    }

    private void CheckLadder(string chart, int steps, string amountColumn)
    {
        audit.Numbered(tables.Chart(chart), steps);
        foreach (var step in tables.Chart(chart).Rows)
            CheckReward(step, "Item_UID", amountColumn);
    }

    private void CheckSeasonTiers()
    {
        var tiers = tables.Chart("RankingReward");
        var places = Enumerable.Range(1, PrizesPerTier).ToList();
        audit.Numbered(tiers, SeasonTiers);
        foreach (var tier in tiers.Rows)
        {
            // The column names are built from the place, ITEM_UID_1 with VALUE_1 up to ITEM_UID_4
            // with VALUE_4, so the number of prizes must match the chart's columns.
            places.ForEach(place => CheckReward(tier, $"ITEM_UID_{place}", $"VALUE_{place}"));
            // Counts distinct item cells: items 5, 5, 6 and 7 give 3 instead of 4, and the tier is
            // reported.
            int items = places.DistinctBy(place => tier[$"ITEM_UID_{place}"]).Count();
            audit.Require(tier, items == PrizesPerTier, "a tier's items must differ");
        }
    }

    private void CheckReward(CsvRow row, string itemColumn, string amountColumn)
    {
        audit.Reference(row, itemColumn, tables.Chart("QV_Item"));
        audit.Positive(row, amountColumn);
    }
}
