using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Services;
using Quorvel.Services.Device;

namespace Quorvel.Game.Backend.Charts;

/// <summary>
/// Fills the data hub after a sign-in, from the copies on the device where their files are still current and by download
/// otherwise.
/// </summary>
public sealed class ChartLoader(Requests requests, Component runner)
{
    private const string FileIdsPreference = "ChartUUIDs";
    private const float SecondsBetweenDownloads = 0.1f;

    /// <summary>The current file of each chart. Read once in a run.</summary>
    private readonly Dictionary<string, string> fileIds = [];

    private Routine? downloading;
    private int failures;

    public int LoadedCount { get; private set; }

    public bool IsComplete => fileIds.Count > 0 && LoadedCount == fileIds.Count;

    private static ChartCopies Copies => GameHost.Current.Get<GameServices>().Device.Charts;

    /// <summary>Fills every chart again, from the list of charts that is read once in a run.</summary>
    public void GetChartList()
    {
        Reset();
        if (fileIds.Count > 0)
        {
            LoadListed();
            return;
        }

        requests.Require(new GameDataOp.ListCharts(), reply =>
        {
            foreach (var row in reply.Rows)
            {
                if ((row.MapCell("selectedChartFile")?.TextCell("uuid") ?? row["selectedChartFileId"]?["N"]?.ToString()) is { } fileId)
                    fileIds[TypedCells.Text(row, "chartName")] = fileId;
            }

            if (fileIds.Count == 0)
                throw new FormatException("The server lists no charts.");
            LoadListed();
        });
    }

    internal void Reset()
    {
        downloading?.Stop();
        LoadedCount = failures = 0;
    }

    private void LoadListed()
    {
        var preferences = GameHost.Current.Preferences;
        Dictionary<string, string> known = [];
        Requests.TryRead(() => known = StoredJson.Read<Dictionary<string, string>>(preferences.GetString(FileIdsPreference)) ?? []);

        List<string> missing = [];
        foreach (var (chart, fileId) in fileIds)
        {
            var knownId = known.GetValueOrDefault(chart);
            if (knownId == fileId && Copies.Read(fileId) is { Count: > 0 } rows && Fill(chart, rows))
                continue;

            if (!string.IsNullOrEmpty(knownId))
                Copies.Delete(knownId);
            known[chart] = fileId;
            missing.Add(chart);
        }

        preferences.Set(FileIdsPreference, StoredJson.Write(known));
        downloading = runner.StartRoutine(IEGetChart(missing));
    }

    /// <summary>Starts the downloads a little apart, without waiting for their replies.</summary>
    public IEnumerator IEGetChart(List<string> requestCharts)
    {
        foreach (var chart in requestCharts.TakeWhile(_ => failures < Requests.Tries))
        {
            GetChartContentsAsync(chart, fileIds[chart]);
            yield return Wait.UnscaledSeconds(SecondsBetweenDownloads);
        }
    }

    /// <summary>Downloads one chart's file, keeps its copy on the device and fills the chart's list.</summary>
    public void GetChartContentsAsync(string chart_key, string chart_value) => requests.Enqueue(
        new GameDataOp.DownloadChart(chart_value),
        reply =>
        {
            if (reply.IsSuccess && Fill(chart_key, reply.Rows))
                return;

            // The tries are counted over all the charts together, so that a dead line ends in one popup and not in two dozen.
            if (++failures < Requests.Tries)
                GetChartContentsAsync(chart_key, chart_value);
            else if (failures == Requests.Tries)
                Tell.FatalServerError();
        });

    /// <summary>Refills the data hub's list of one chart from its rows. A chart that the game does not know fills nothing.</summary>
    public static void SetChart(string chart_Key, IReadOnlyList<JsonObject> content) => ChartLists.Fill(chart_Key, content);

    private bool Fill(string chart, IReadOnlyList<JsonObject> rows) => Requests.TryRead(() =>
    {
        SetChart(chart, rows);
        LoadedCount++;
    });
}
