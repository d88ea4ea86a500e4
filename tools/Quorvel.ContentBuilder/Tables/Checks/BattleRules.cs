/*
 * Cross-checks the albums with the tables that a match draws on: rivals, tracks, match cards,
 * rankings and scores. Check first tests the numbering and order of the albums, then each album
 * and rival by itself, then the score rows and ranking titles. Faults gather in the shared audit,
 * so one bad row doesn't hide the next. The tracks come in from the caller, while the other tables
 * are looked up by name.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Rules.Battle;
using Quorvel.Rules.Costumes;
using Quorvel.Rules.Scoring;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Every album can be reached and played: it has stakes, a match card, tracks and AI rivals.</summary>
internal sealed class BattleRules(GameTables tables, CsvTable tracks, Audit audit)
{
    private const int AlbumCount = 7;
    private const int LeastRivals = 4;

    private static readonly string[] AiBands = ["CRAZY", "PERFECT", "GOOD", "BAD"];

    private CsvTable Albums => tables.Chart("QV_Ingame_Ready");

    private CsvTable Rivals => tables.Chart("QV_AI_INFO");

    public void Check()
    {
        audit.Numbered(Albums, AlbumCount);
        foreach (var album in Albums.Rows)
            CheckAlbum(album);
        // Zipping the list with itself shifted by one pairs each album with its successor, so
        // seven albums give six comparisons. Equal values fail, as the rise must be strict.
        foreach (var (previous, album) in Albums.Rows.Zip(Albums.Rows.Skip(1)))
        {
            foreach (string column in new[] { "Pay_Drazz", "Open_Trophy_Condition" })
                audit.Require(album, album.Int(column) > previous.Int(column), $"{column} must rise from album to album");
        }

        foreach (var rival in Rivals.Rows)
            CheckRival(rival);
        CheckScores();

        audit.Unique(tables.Rankings.Rows, "title");
        audit.Contains(tables.Rankings, "title", "DrazzRanking", "LikeRanking");
        // Each track names its own ranking, so adding a track also calls for a ranking row with
        // that title.
        audit.Contains(tables.Rankings, "title", tracks.Rows.Select(track => track["SingleRankingUID"]));
    }

    private void CheckAlbum(CsvRow album)
    {
        // With a single allowed value, OneOf demands equality: the group must repeat the UID.
        audit.OneOf(album, "Category_Group", album["UID"]);
        audit.Positive(album, "Pay_Drazz", "Get_Trophy", "Lose_Trophy", "Box_Point_Win", "Box_Point_Lose");
        audit.Require(album, album.Int("Get_Drazz") == BattlePrize.ForFee(album.Int("Pay_Drazz")), "Get_Drazz must be what a win pays, twice the fee");
        audit.Require(album, Rivals.Where("STAGE", album["UID"]).Count() >= LeastRivals, $"an album needs {LeastRivals} AI rivals");
        audit.Contains(tables.MatchCards, "title", "Album_" + album["UID"]);
        // Language and image are repeated from the track found by Category_ID, and the two copies
        // must agree. Without a track there is nothing to compare, and Reference has reported it.
        if (audit.Reference(album, "UID", tracks, "Category_ID") is { } track)
        {
            audit.OneOf(album, "Language_Place", track["Language_Place"]);
            audit.OneOf(album, "Album_Image", track["Album_Image"]);
        }
    }

    private void CheckRival(CsvRow rival)
    {
        // The four columns share out the sides of one die, so their sum must match exactly; the
        // decimal type keeps fractions from adding rounding errors.
        decimal bands = AiBands.Sum(rival.Number);
        audit.Require(rival, bands == AiDice.Sides, $"the four grades add up to {bands}, not {AiDice.Sides}");
        audit.Positive(rival, "AI_ABILITY");
        audit.Reference(rival, "STAGE", Albums);
        audit.Reference(rival, "achieveIcon", tables.Chart("QV_Achievement"), "Icon");
        // The strength matters only to a rival with a unique level above zero; others may have a
        // skill without it.
        if (audit.Reference(rival, "SKILL_UID", tables.Chart("QV_Skill_UpgradeInfo")) is { } upgrade && rival.Int("Unique_Lv") > 0)
            audit.Require(rival, upgrade.Number("UP_Skill_Strength") > 0, "this skill has no unique level");
        // Empty slots are allowed. The costume is looked up by value alone, so the second test is
        // what catches a real costume put in the wrong column, such as shoes under hair.
        foreach (string slot in CostumeSlots.ByGroup.Where(slot => rival[slot] != ""))
        {
            if (audit.Reference(rival, slot, tables.Chart("QV_Costume"), "Costume_Value") is { } part)
                audit.Require(rival, part["Costume_Key"] == slot, $"{rival[slot]} is not worn as {slot}");
        }
    }

    /// <summary>Offline practice grades by the same rows without the chart, so the chart may not drift from them.</summary>
    private void CheckScores()
    {
        var scores = tables.Chart("QV_Score");
        // Zip stops at the shorter list, so without this count a missing or extra row would go
        // unnoticed.
        audit.Require(scores, scores.Rows.Count == ScoreRows.All.Count, $"there must be exactly {ScoreRows.All.Count} rows");
        foreach (var (row, wanted) in scores.Rows.Zip(ScoreRows.All))
        {
            // Rows are compared by position, so their order counts. The cast to decimal rounds off
            // binary noise, which lets a cell of 0.1 equal the 0.1 in code.
            bool isWanted = row["Type"] == wanted.Type && row.Int("Score") == wanted.Score
                && row.Number("Range") == (decimal)wanted.Range && row.Number("Floor_Percent") == (decimal)wanted.FloorPercent;
            audit.Require(row, isWanted, $"the row must be {wanted.Type}, {wanted.Score}, {wanted.Range}, {wanted.FloorPercent}, as every mode grades");
        }
    }
}
