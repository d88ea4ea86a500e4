/*
 * Runs the table checker over a private copy of the repository's tables, texts and pages, and the
 * table publisher over an added file. The constructor makes the copy, Spoil rewrites one cell in
 * it and Problems runs the checks, so a test must spoil before it asks. The shipped tables
 * themselves are only read, and Dispose deletes the copy.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Tables;
using Quorvel.ContentBuilder.Tables.Checks;

namespace Quorvel.ContentBuilder.Tests.Tables;

/// <summary>Each case spoils a copy of the shipped tables.</summary>
public sealed class TableCheckTests : IDisposable
{
    private readonly ContentPaths copy = new(Directory.CreateTempSubdirectory("quorvel-tables").FullName);

    public TableCheckTests()
    {
        // The texts and pages are copied too because cells refer to them, as the cases about a
        // missing language key and a missing page show.
        var shipped = ContentPaths.OfThisCheckout();
        foreach (string file in new[] { "tables", "text", "pages" }.SelectMany(folder => shipped.SourceFiles(folder, "*")))
        {
            string target = Path.Combine(copy.Repository, shipped.Relative(file));
            // File.Copy creates no folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(copy.Repository, recursive: true);

    /// <summary>
    /// This is the baseline for the spoiled cases: while it holds, a complaint in one of them comes
    /// from the changed cell.
    /// </summary>
    [Fact]
    public void The_shipped_tables_are_sound() => Assert.Empty(Problems());

    /// <summary>
    /// The arguments name the table, the first cell of the row to spoil, the column, its new value
    /// and a piece of the expected message. For CostValue in row 202, "0" must fail as not above
    /// zero, while "6o", with a letter, must fail as no number.
    /// </summary>
    [Theory]
    [InlineData("charts/QV_Skill", "20004", "UID", "101", "already used at QV_CashShop.csv")]
    [InlineData("charts/QV_CashShop", "201", "UID", "4", "would multiply")]
    [InlineData("charts/QV_Item", "101", "PackageType", "SHOP", "MONEY")]
    [InlineData("charts/QV_CashShop", "202", "CostValue", "0", "above zero")]
    [InlineData("charts/QV_CashShop", "202", "CostValue", "6o", "should be a number")]
    [InlineData("charts/QV_CashShop", "402", "CostValue", "44", "must be whole")]
    [InlineData("charts/QV_DailyReward", "9", "Item_UID", "77", "QV_Item has no row")]
    [InlineData("charts/QV_Costume", "10301", "Language_Title", "Nowhere", "no key Nowhere")]
    [InlineData("charts/QV_LuckyboxInfo", "A", "Grade_5", "1", "shows 1% but the card gives 0%")]
    [InlineData("charts/QV_LuckyboxInfo", "A", "Head", "20", "shows 20% but the card gives 0%")]
    [InlineData("charts/QV_LuckyboxItem", "FREE", "Min", "1", "fee of album 1")]
    [InlineData("cards/LuckyBoxA", "20001", "Item_UID", "20026", "no prize row")]
    [InlineData("cards/SP_Shop_Skill_Rate", "20001", "Discount", "100", "would cost 0")]
    [InlineData("charts/QV_Skill", "20001", "Limit_Count", "5", "one digit")]
    [InlineData("charts/QV_Skill", "21001", "Limit_Count", "21012", "same bonus")]
    [InlineData("charts/QV_AI_INFO", "101", "CRAZY", "0", "not 101")]
    [InlineData("charts/QV_AI_INFO", "101", "hair", "Top_001_1", "not worn as hair")]
    [InlineData("charts/QV_Ingame_Ready", "2", "Get_Drazz", "1", "twice the fee")]
    [InlineData("charts/QV_Mission", "3", "ExpirationTime", "2030-01-01", "must not expire")]
    [InlineData("charts/QV_WebViewConstants", "Notice_Eng", "Url", "/pages/gone.en", "content/pages")]
    [InlineData("charts/QV_Score", "2", "Score", "800", "as every mode grades")]
    [InlineData("charts/QV_Score", "5", "Range", "0.2", "as every mode grades")]
    public void A_wrong_cell_is_reported_at_its_line(string table, string firstCell, string column, string value, string complaint)
    {
        var (file, line) = Spoil(table, firstCell, column, value);

        // Other problems may appear beside the expected one, since one cell can break several
        // rules; file, line and message must match on the same problem.
        Assert.Contains(Problems(), problem => problem.File == file && problem.Line == line && problem.Message.Contains(complaint));
    }

    [Fact]
    public void Changing_a_card_is_caught_both_in_its_sum_and_in_the_shown_odds()
    {
        Spoil("cards/LuckyBoxC", "2", "percent", "50");

        // The full list is compared, so the order counts and a third problem would fail the test.
        Assert.Equal(["QV_LuckyboxInfo.csv", "LuckyBoxC.csv"], Problems().Select(problem => Path.GetFileName(problem.File)));
    }

    [Fact]
    public void The_server_gets_tables_without_comments_and_loses_those_that_were_deleted()
    {
        // The cache is placed inside the copy, so Dispose removes it as well.
        var paths = copy with { Cache = Path.Combine(copy.Repository, "cache") };
        string table = paths.Source("tables/extra.csv");
        string published = Path.Combine(paths.ServerFiles, "extra.csv");
        // The line that starts with a backtick must vanish from the published file. The column
        // called comment stays, and so do the quotes that protect the comma in "Hello, roof".
        File.WriteAllText(table, "UID,comment\n` A note, with a comma\n1,\"Hello, roof\"\n");

        Publish(paths);
        Assert.Equal("UID,comment\n1,\"Hello, roof\"\n", File.ReadAllText(published));

        File.Delete(table);
        // The second build no longer finds the table, so publishing has to remove the file left by
        // the first.
        Publish(paths);
        Assert.False(File.Exists(published));
    }

    /// <summary>
    /// The order is fixed: the plan sets up the jobs, the jobs run, and only then are the bundles
    /// packed and written out. Each call starts a new ContentBuild, as a separate run would.
    /// </summary>
    private static void Publish(ContentPaths paths)
    {
        var build = new ContentBuild(paths);
        build.Plan([new TableStep()]);
        build.RunJobs(() => { });
        ServerFiles.Write(build.PackBundles());
    }

    /// <summary>
    /// Returns the file and line where the checker should complain. First throws if no row begins
    /// with the given cell, so a stale case fails loudly. A misspelt column would change no value.
    /// </summary>
    private (string File, int Line) Spoil(string name, string firstCell, string column, string value)
    {
        var table = CsvTable.Read(copy.Source($"tables/{name}.csv"));
        var row = table.Rows.First(row => row[table.Columns[0]] == firstCell);
        string[] lines = File.ReadAllLines(table.File);
        // Row lines count from 1 and the array from 0. TrimEnd removes the line break that
        // CsvTable.Write adds, because WriteAllLines supplies its own.
        lines[row.Line - 1] = CsvTable.Write([table.Columns.Select(other => other == column ? value : row[other])]).TrimEnd();
        File.WriteAllLines(table.File, lines);
        return (table.File, row.Line);
    }

    /// <summary>
    /// The checker takes the track list as a separate table, so one is made up here with a single
    /// track for each of albums 1 to 7, such as "1,Single_01,Album_Name_1,Album_Cover_1". It is
    /// written anew on each call.
    /// </summary>
    private List<ContentProblem> Problems()
    {
        string tracks = Path.Combine(copy.Repository, "tracks.csv");
        var oneTrackPerAlbum = Enumerable.Range(1, 7).Select(album => $"{album},Single_0{album},Album_Name_{album},Album_Cover_{album}");
        File.WriteAllLines(tracks, oneTrackPerAlbum.Prepend("Category_ID,SingleRankingUID,Language_Place,Album_Image"));
        return [.. TableCheck.Check(copy, CsvTable.Read(tracks))];
    }
}
