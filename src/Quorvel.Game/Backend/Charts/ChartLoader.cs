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

    public void Load()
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
        downloading = runner.StartRoutine(DownloadAll(missing));
    }

    private IEnumerator DownloadAll(List<string> charts)
    {
        foreach (var chart in charts.TakeWhile(_ => failures < Requests.Tries))
        {
            Download(chart);
            yield return Wait.UnscaledSeconds(SecondsBetweenDownloads);
        }
    }

    // The tries are counted over all the charts together, so that a dead line ends in one popup and not in two dozen.
    private void Download(string chart) => requests.Enqueue(new GameDataOp.DownloadChart(fileIds[chart]), reply =>
    {
        if (reply.IsSuccess && Fill(chart, reply.Rows))
            return;

        if (++failures < Requests.Tries)
            Download(chart);
        else if (failures == Requests.Tries)
            Tell.FatalServerError();
    });

    private bool Fill(string chart, IReadOnlyList<JsonObject> rows) => Requests.TryRead(() =>
    {
        ChartLists.Fill(chart, rows);
        LoadedCount++;
    });
}
