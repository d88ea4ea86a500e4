/*
 * Covers what the server hands out to games: charts, card draws, status answers and the files of
 * its site. Most tests ask through a signed-in device and check the status and cells of the reply,
 * while the site test calls the site directly. Charts and cards are addressed by ids that a list
 * request returns, so a test lists first and then downloads or draws. Server state is changed
 * through the admin object, and the replies are expected to follow at once.
 */
using System.Text;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Admin;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class GameDataTests : BackendRig
{
    [Fact]
    public void A_downloaded_chart_stays_on_the_device_under_an_id_that_follows_its_content()
    {
        var ann = Guest("Ann");
        string fileId = FirstId(ann, new GameDataOp.ListCharts(), "selectedChartFileId");
        Assert.Equal(["Dia, paid", "드라즈"], ann.Expect(200, new GameDataOp.DownloadChart(fileId)).Texts("Language_Title"));
        // A new device object on Ann's profile reads the chart without downloading it, so the copy
        // must come from storage.
        Assert.Equal("4", Device("Ann").Services.Device.Charts.Read(fileId)![1].TextCell("UID"));

        string edited = Path.Combine(Profiles, "content");
        var charts = Directory.CreateDirectory(Path.Combine(edited, "server", "charts"));
        File.WriteAllText(Path.Combine(charts.FullName, "QV_Item.csv"), "UID\n2\n");
        // This second server has a different item chart. Its id must differ too, or a device would
        // go on using its stored copy of the old content.
        using var newer = new TestServer(edited);
        var bob = newer.Connect(Path.Combine(Profiles, "bob"));
        bob.Services.SignUp("Bob");
        Assert.NotEqual(fileId, FirstId(bob, new GameDataOp.ListCharts(), "selectedChartFileId"));
        bob.Expect(404, new GameDataOp.DownloadChart(fileId));
    }

    [Fact]
    public void Draws_follow_the_cards_odds()
    {
        var ann = Guest("Ann");
        string card = FirstId(ann, new GameDataOp.ListCards(), "selectedProbabilityFileId");
        // A draw of zero cards is a bad request (400), whereas an unknown card is not found (404).
        ann.Expect(400, new GameDataOp.Draw(card, 0));
        ann.Expect(404, new GameDataOp.Draw("0"));
        // A draw without a count answers with a single "element"; a draw with a count answers with
        // a list, "elements".
        Assert.NotNull(ann.Expect(200, new GameDataOp.Draw(card)).Json!["element"]!.AsObject().TextCell("Item_UID"));

        // Forty requests of 100 make 4000 draws. A lookup gives an empty group for a missing key,
        // so the check for item 1 cannot throw.
        var drawn = Enumerable.Range(0, 40)
            .SelectMany(_ => ann.Expect(200, new GameDataOp.Draw(card, 100)).Texts("Item_UID", "elements")).ToLookup(uid => uid);
        Assert.Empty(drawn["1"]);
        // The range is centred on 500 of 4000, one draw in eight, and leaves 70 either way for
        // chance.
        Assert.InRange(drawn["4"].Count(), 430, 570);
    }

    [Fact]
    public void Maintenance_refuses_everything_but_the_start_up_questions()
    {
        var ann = Guest("Ann");
        var window = new MaintenanceWindow(TestServer.DefaultStart, TestServer.DefaultStart.AddHours(2), "Push_Alarm46");
        Assert.Equal("false", ann.Expect(200, new StatusOp.TemporaryNotice()).Text("isUse"));
        Assert.Equal("1", ann.Expect(200, new StatusOp.LatestVersion()).Text("type"));

        // Both notices get the same window, because the last check compares the reply's record
        // with the site's Maintenance.txt character for character.
        Server.Admin.Change(now => now with { IsInMaintenance = true, TemporaryNotice = window, ContentMaintenance = window });

        // Even a sign-in is refused during maintenance, while the status requests below still get
        // their 200.
        ann.Expect(503, new SignInOp.WithToken());
        ann.Expect(503, new TableOp.ReadOwn("Count"));
        Assert.Equal("1", ann.Expect(200, new StatusOp.ServerStatus()).Text("serverStatus"));
        Assert.Equal("2030-05-15T12:00:00.000Z", ann.Expect(200, new StatusOp.ServerTime()).Text("utcTime"));
        Assert.Equal(["Good to see you."], ann.Expect(200, new StatusOp.Notices()).Texts("content"));
        string record = ann.Expect(200, new StatusOp.TemporaryNotice()).Text("contents")!;
        Assert.Contains("\"status\":1,\"startTime\":\"2030-05-15T12:00:00.000Z\",\"endTime\":\"2030-05-15T14:00:00.000Z\"", record);
        Assert.Equal(record, Encoding.UTF8.GetString(Server.Get("content/Maintenance.txt")!));
    }

    /// <summary>
    /// A null first line means that nothing is served. Thai falls back to the English notice, but
    /// an unknown language, or a page without that fallback, does not. The country comes from the
    /// region of the first language, so "zh-Hant-tw" gives TW, and no language gives ZZ. Paths that
    /// climb out of the content folder find nothing with either kind of slash.
    /// </summary>
    [Theory]
    [InlineData("/content/Cover.assetBundle", "", "cover")]
    [InlineData("/pages/notice.en", "", "# Notices")]
    [InlineData("/pages/notice.ko", "", "# 공지사항")]
    [InlineData("/pages/notice.th", "", "# Notices")]
    [InlineData("/pages/notice.xx", "", null)]
    [InlineData("/pages/terms.th", "", null)]
    [InlineData("/country/self", "zh-Hant-tw,en-US;q=0.5", "1;TW")]
    [InlineData("/country/self", "", "1;ZZ")]
    [InlineData("/country/self.json", "ko-KR", "{\"countryCode\":\"KR\"}")]
    [InlineData("/content/BundleRedirect.txt", "", null)]
    [InlineData("/content/../server/rankings.csv", "", null)]
    [InlineData("/content/..\\server\\rankings.csv", "", null)]
    public void The_site_serves_its_own_files_and_no_others(string path, string languages, string? firstLine) =>
        Assert.Equal(
            firstLine,
            Server.Running!.Site.Get(path, languages) is { } file ? Encoding.UTF8.GetString(file.ReadAllBytes()).Split('\n')[0] : null);

    /// <summary>
    /// Ids arrive as number cells, so the value sits under "N". The list must have at least one
    /// row.
    /// </summary>
    private static string FirstId(TestDevice device, BackendRequest list, string column) =>
        device.Expect(200, list).Rows[0][column]!["N"]!.ToString();
}
