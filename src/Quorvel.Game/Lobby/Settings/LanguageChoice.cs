/*
 * Holds the fixed list of languages that the settings offer, pairing each language value with its
 * own name and a flag code.
 */
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Lobby.Settings;

/// <param name="OwnName">Never translated: a player who cannot read the present language must still find their own.</param>
internal sealed record LanguageChoice(SystemLanguage Language, string OwnName, string Flag)
{
    /// <summary>
    /// Built once and shared. Flags stand for countries, not languages, so English has GB and
    /// Traditional Chinese TW.
    /// </summary>
    public static IReadOnlyList<LanguageChoice> All { get; } =
    [
        new(SystemLanguage.Korean, "한국어", "KR"),
        new(SystemLanguage.English, "English", "GB"),
        new(SystemLanguage.ChineseSimplified, "简体中文", "CN"),
        new(SystemLanguage.ChineseTraditional, "繁體中文", "TW"),
        new(SystemLanguage.Spanish, "Español", "ES"),
        new(SystemLanguage.Thai, "ไทย", "TH"),
        new(SystemLanguage.Indonesian, "Indonesia", "ID"),
        new(SystemLanguage.Vietnamese, "Tiếng Việt", "VN"),
        new(SystemLanguage.Russian, "Русский", "RU"),
        new(SystemLanguage.Japanese, "日本語", "JP"),
    ];
}
