using System.Text.RegularExpressions;

namespace Quorvel.Contracts.Content;

/// <summary>
/// The game's web pages are written once for each language, as "content/pages/NAME.CODE.md", and served at "/pages/NAME.CODE".
/// The charts name a page in English or Korean; the game asks for it in the player's language, and the server answers with the
/// English page where that one has not been written.
/// </summary>
public static partial class PageLanguages
{
    public const string Fallback = "en";

    private const string Folder = "/pages/";

    /// <summary>The page code of each language, under its name in the string table. English, the fallback, comes first.</summary>
    public static IReadOnlyList<(string Language, string Code)> All { get; } =
    [
        ("English", Fallback), ("Korean", "ko"), ("Japanese", "ja"), ("ChineseSimplified", "zh-Hans"), ("ChineseTraditional", "zh-Hant"),
        ("Thai", "th"), ("Vietnamese", "vi"), ("Spanish", "es"), ("Russian", "ru"), ("Indonesian", "id"),
    ];

    /// <summary>"/pages/notice.en" in Thai is "/pages/notice.th". Any other address stays as it is.</summary>
    /// <param name="language">A name of <see cref="All"/>; any other gets the English page.</param>
    public static string InLanguage(string address, string language)
    {
        if (!address.StartsWith(Folder, StringComparison.Ordinal) || Parse(address[Folder.Length..]) is not { } page)
            return address;
        string code = All.FirstOrDefault(known => known.Language == language).Code ?? Fallback;
        return $"{Folder}{page.Name}.{code}";
    }

    /// <summary>"notice.en" of "notice.th"; null when the name is not that of a page in a language of the game.</summary>
    public static string? InEnglish(string name) => Parse(name) is { } page ? $"{page.Name}.{Fallback}" : null;

    /// <summary>"notice" and "zh-Hans" of "notice.zh-Hans"; null when the name has no language of the game.</summary>
    public static (string Name, string Code)? Parse(string name) =>
        PageName.Match(name) is { Success: true } match && All.Any(known => known.Code == match.Groups["code"].Value)
            ? (match.Groups["name"].Value, match.Groups["code"].Value)
            : null;

    [GeneratedRegex(@"\A(?<name>\w+)\.(?<code>[A-Za-z-]+)\z")]
    private static partial Regex PageName { get; }
}
