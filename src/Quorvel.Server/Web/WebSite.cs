using System.Text.RegularExpressions;
using Quorvel.Contracts.Content;
using Quorvel.Server.Admin;

namespace Quorvel.Server.Web;

/// <summary>Everything that is fetched with a plain GET: the content downloads, the game's pages and the country look-up.</summary>
public sealed partial class WebSite(string contentFolder, Func<MaintenanceWindow?> contentMaintenance)
{
    private const string PlainText = "text/plain; charset=utf-8";
    private const string Json = "application/json; charset=utf-8";
    private const string UnknownCountry = "ZZ";

    /// <summary>Null when there is no such thing.</summary>
    /// <param name="languages">The request's Accept-Language.</param>
    public WebFile? Get(string path, string languages = "") => path.TrimStart('/').Split('/') switch
    {
        [""] => new WebFile(PlainText, Text: "This is a Quorvel server. Join it with: ./run --server <this address>\n"),
        ["content", "Maintenance.txt"] => new WebFile(PlainText, Text: MaintenanceWindow.RecordOf(contentMaintenance())),
        ["content", var name] => FileIn("bundles", name, "application/octet-stream"),
        ["pages", var name] => Page(name) ?? (PageLanguages.InEnglish(name) is { } english ? Page(english) : null),

        // There is no table of the world's addresses here, so the country is the one in the region setting that the device reports.
        ["country", "self"] => new WebFile(PlainText, Text: $"1;{CountryIn(languages)}"),
        ["country", "self.json"] => new WebFile(Json, Text: $"{{\"countryCode\":\"{CountryIn(languages)}\"}}"),
        _ => null,
    };

    /// <summary>A bare file name, which cannot lead out of its folder.</summary>
    [GeneratedRegex(@"\A\w[\w.-]{0,127}\z")]
    private static partial Regex FileName { get; }

    [GeneratedRegex(@"-([A-Za-z]{2})\b")]
    private static partial Regex Region { get; }

    private static string CountryIn(string languages) =>
        Region.Match(languages) is { Success: true } region ? region.Groups[1].Value.ToUpperInvariant() : UnknownCountry;

    /// <summary>A page in one language; <see cref="Get"/> answers with the English one where it has not been written.</summary>
    private WebFile? Page(string name) => FileIn(Path.Combine("server", "pages"), $"{name}.md", BrowserPage.SourceType);

    private WebFile? FileIn(string folder, string name, string contentType)
    {
        string path = Path.Combine(contentFolder, folder, name);
        return FileName.IsMatch(name) && File.Exists(path) ? new WebFile(contentType, path) : null;
    }
}
