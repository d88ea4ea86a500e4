/*
 * Loads the language and the sound, vibration and message switches from the device's preferences
 * into the static fields the game reads. Apply does the work, and writes a default back for each
 * key that is missing. The device's locale counts only while no language is stored.
 */
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>What the game knows before it has asked any server: the stored settings, or on a first start their defaults.</summary>
public static class DeviceDefaults
{
    public static void Apply()
    {
        var host = GameHost.Current;
        if (!host.Preferences.Has(Localization.PreferenceKey))
            host.Preferences.Set(Localization.PreferenceKey, DeviceLanguage.ToString());
        // Holds the enum member's name as text: with nothing stored, the locale "ko-KR" gives
        // "Korean".
        Localization.language = host.Preferences.GetString(Localization.PreferenceKey);

        PlayerRegistry.EffectSound = Stored("EffectSound", 1);
        PlayerRegistry.BGMSound = Stored("BGMSound", 1);
        PlayerRegistry.SongSound = Stored("SongSound", 1);
        PlayerRegistry.Vibration = Stored("Vibration", 1);
        PlayerRegistry.Message = Stored("Message", 1);
        // The result is dropped; the call is made for its write, which leaves the key present, at
        // 0 if it was missing.
        Stored("Tutorial", 0);
    }

    /// <summary>The device's language if the game has it, else English.</summary>
    public static SystemLanguage DeviceLanguage => LanguageOf(GameHost.Current.Options.Locale);

    /// <param name="locale">A tag such as "zh-TW".</param>
    public static SystemLanguage LanguageOf(string locale) => locale.Split('-') switch
    {
        ["zh", .. var rest] => rest.Any(part => part is "Hant" or "TW" or "HK" or "MO") ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
        ["ko", ..] => SystemLanguage.Korean,
        ["ja", ..] => SystemLanguage.Japanese,
        ["th", ..] => SystemLanguage.Thai,
        ["vi", ..] => SystemLanguage.Vietnamese,
        ["es", ..] => SystemLanguage.Spanish,
        ["ru", ..] => SystemLanguage.Russian,
        ["id", ..] => SystemLanguage.Indonesian,
        _ => SystemLanguage.English,
    };

    /// <summary>
    /// Writes the value back even if it was there already. A missing "Vibration" returns 1 and
    /// stores 1, while a stored 0 stays 0; once stored, a changed fallback no longer has any effect
    /// on that device.
    /// </summary>
    private static int Stored(string key, int fallback)
    {
        var preferences = GameHost.Current.Preferences;
        int value = preferences.GetInt(key, fallback);
        preferences.Set(key, value);
        return value;
    }
}
