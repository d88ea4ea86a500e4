using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_WebViewConstants": a lobby banner or a web page.</summary>
public sealed class WebViewConstant : TableData
{
    public WebViewConstant() { }

    public WebViewConstant(JsonNode row) => ChartColumns.Fill(this, row);

    [Column("Constant")] public string? constant { get; init; } = "";
    public string? BannerImgName { get; init; } = "";
    public string? Url { get; init; } = "";
    public int isWebview { get; init; }

    public int GetUID() => 0;
}
