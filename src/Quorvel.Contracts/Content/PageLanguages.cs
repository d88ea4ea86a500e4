using System.Text.RegularExpressions;

namespace Quorvel.Contracts.Content;

/// <summary>
/// The game's web pages are written once for each language, as "content/pages/NAME.CODE.md", and served at "/pages/NAME.CODE".
/// The charts name a page in English or Korean; the page view asks for it in the player's language and falls back to English.
/// </summary>
public static partial class PageLanguages
{
    public const string Fallback = "en";

    /// <summary>The page code of each language, under its name in the string table. English, the fallback, comes first.</summary>
    public static IReadOnlyList<(string Language, string Code)> All { get; } =
    [
        ("English", Fallback), ("Korean", "ko"), ("Japanese", "ja"), ("ChineseSimplified", "zh-Hans"), ("ChineseTraditional", "zh-Hant"),
        ("Thai", "th"), ("Vietnamese", "vi"), ("Spanish", "es"), ("Russian", "ru"), ("Indonesian", "id"),
    ];

    /// <summary>The addresses to try for a page in a language, best first. An address that is not one of our pages is its only choice.</summary>
    /// <param name="language">A name of <see cref="All"/>; any other gets the English page.</param>
    public static IReadOnlyList<string> Choices(string address, string language)
    {
        if (PageAddress.Match(address) is not { Success: true } page || !All.Any(known => known.Code == page.Groups["code"].Value))
            return [address];

        string code = All.FirstOrDefault(known => known.Language == language).Code ?? Fallback;
        return [.. new[] { code, Fallback }.Distinct().Select(choice => $"{page.Groups["page"].Value}.{choice}")];
    }

    [GeneratedRegex(@"\A(?<page>/pages/\w+)\.(?<code>[A-Za-z-]+)\z")]
    private static partial Regex PageAddress { get; }
}
