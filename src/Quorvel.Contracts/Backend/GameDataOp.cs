namespace Quorvel.Contracts.Backend;

/// <summary>Charts, probability cards and match cards. A file id changes whenever the content does.</summary>
public abstract record GameDataOp : BackendRequest
{
    /// <summary>200: rows of "chartName" and "selectedChartFileId" (a number).</summary>
    public sealed record ListCharts : GameDataOp;

    /// <summary>200: rows of text cells; 404. The client saves a copy on the device under the file id.</summary>
    public sealed record DownloadChart(string FileId) : GameDataOp;

    /// <summary>200: rows of "probabilityName" and "selectedProbabilityFileId" (a number), in name order.</summary>
    public sealed record ListCards : GameDataOp;

    /// <summary>200: "elements", rows of text cells drawn with replacement, and the first again as "element"; 400 below one; 404.</summary>
    public sealed record Draw(string FileId, int Count = 1) : GameDataOp;

    /// <summary>
    /// 200: rows of "matchTitle", "inDate", "matchHeadCount", "enable_sandbox", "transit_to_sandbox_timeout_ms", "matchType" and
    /// "matchModeType".
    /// </summary>
    public sealed record ListMatchCards : GameDataOp;
}
