using System.Globalization;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Text;
using Quorvel.Game.Frame.Content;

namespace Quorvel.Game.Frame.Texts;

/// <summary>The player's language: its texts and its font.</summary>
public static class Localization
{
    public const string PreferenceKey = "Language";

    private const string DefaultLanguage = nameof(SystemLanguage.Korean);
    private const string TablePath = "Table/QV_Localization";

    /// <summary>The name of a <see cref="SystemLanguage"/>. Changing it stores it and rewrites every screen.</summary>
    public static string language
    {
        get => Current.Language;
        set
        {
            if (value == language)
                return;
            var written = Current.Memory.Forget();
            Current.Select(value);
            GameHost.Current.Preferences.Set(PreferenceKey, language);
            foreach (var component in GameHost.Current.Scenes.FindAll<ILocalized>())
                component.OnLocalize();
            written.Rewrite(GameHost.Current.Scenes.FindAll<UILabel>());
        }
    }

    public static StringTable Table => Current.Table;

    /// <summary>Keys that were asked for and are not in the table. Texts such as song titles pass through as keys, so not all are mistakes.</summary>
    public static IReadOnlySet<string> UnknownKeys => Current.UnknownKeys;

    private static State Current => GameHost.Current.State<State>();

    /// <summary>The text of a key, or the key itself when there is none.</summary>
    /// <param name="inLanguage">Another language than the player's, for this call only; one that the table lacks is no change.</param>
    public static string Get(string? key, SystemLanguage inLanguage = SystemLanguage.Unknown)
    {
        string text = Lookup(key, inLanguage);
        // Texts such as song titles pass through as keys, and stay what they are in every language.
        if (inLanguage == SystemLanguage.Unknown && !Current.UnknownKeys.Contains(text))
            Current.Memory.Remember(text, key!);
        return text;
    }

    /// <summary>The text of a key with its numbered places filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> arguments)
    {
        string text = string.Format(CultureInfo.InvariantCulture, Lookup(key), arguments);
        Current.Memory.Remember(text, key, arguments, isFormatted: true);
        return text;
    }

    private static string Lookup(string? key, SystemLanguage inLanguage = SystemLanguage.Unknown)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (Table.Find(key, language, inLanguage == SystemLanguage.Unknown ? null : inLanguage.ToString()) is { } text)
            return text;
        Current.UnknownKeys.Add(key);
        return key;
    }


    /// <summary>Takes the display fonts from their bundles, once those are there.</summary>
    public static void LoadAssetFont(Func<enAssetBundle, Font?> load)
    {
        foreach (var bundle in Enum.GetValues<SystemLanguage>().Select(FontBundleOf).Distinct())
            Current.Fonts[bundle] = load(bundle) ?? Font.BuiltIn;
        Current.Select(language);
    }

    /// <remarks>Kept without a caller: labels take their font from the player's language.</remarks>
    public static Font GetLanguageFont() => FontLibrary.OfThisGame.Default;

    public static Font GetLanguageFont(SystemLanguage of) => of == SystemLanguage.Unknown ? Font.BuiltIn : Current.FontOf(of);

    private static enAssetBundle FontBundleOf(SystemLanguage of) => of switch
    {
        SystemLanguage.Japanese => enAssetBundle.Font_Japanese,
        SystemLanguage.ChineseTraditional => enAssetBundle.Font_ChineseTraditional,
        SystemLanguage.ChineseSimplified => enAssetBundle.Font_ChineseSimplified,
        SystemLanguage.Thai => enAssetBundle.Font_Thai,
        SystemLanguage.Spanish => enAssetBundle.Font_Spanish,
        SystemLanguage.Vietnamese => enAssetBundle.Font_Vietnamese,
        _ => enAssetBundle.DefaultBoldFont,
    };

    private sealed class State
    {
        public State() => Select(GameHost.Current.Preferences.GetString(PreferenceKey, DefaultLanguage));

        public StringTable Table { get; } = new(GameHost.Current.Packaged.Load<TextAsset>(TablePath)?.Text ?? "");

        public string Language { get; private set; } = DefaultLanguage;

        public Dictionary<enAssetBundle, Font> Fonts { get; } = [];

        public HashSet<string> UnknownKeys { get; } = [];

        public TextMemory Memory { get; } = new();

        public Font FontOf(SystemLanguage of) => Fonts.GetValueOrDefault(FontBundleOf(of), Font.BuiltIn);

        public void Select(string name)
        {
            Language = Table.Languages.Contains(name) ? name : Table.Languages.FirstOrDefault(name);
            FontLibrary.OfThisGame.Default = FontOf(Enum.TryParse<SystemLanguage>(Language, out var known) ? known : default);
        }
    }
}
