namespace Quorvel.Game.Frame.Texts;

/// <summary>
/// Remembers how each text that the string table handed out was made, so that whatever a screen wrote with one follows a change of
/// language while the screen is open, as the labels that keep a key do. A label is rewritten when its whole text is such a text.
/// </summary>
internal sealed class TextMemory
{
    /// <summary>Far more than all open screens show. Past it, what no label shows any more is forgotten.</summary>
    private const int Capacity = 8192;

    /// <summary>A text made with texts of the table is made again with their new texts, this many levels deep.</summary>
    private const int Depth = 3;

    private Dictionary<string, Origin> origins = [];

    public void Remember(string text, string key, ReadOnlySpan<object?> arguments = default, bool isFormatted = false)
    {
        if (text.Length == 0)
            return;

        // A screen that writes the same text every frame costs one look-up.
        if (origins.TryGetValue(text, out var known) && known.Key == key)
            return;

        origins[text] = new Origin(key, isFormatted ? arguments.ToArray() : null);
        if (origins.Count > Capacity)
            Prune();
    }

    /// <summary>Starts afresh for a new language, and hands over what was written in the old one.</summary>
    public Written Forget()
    {
        var before = new Written(origins);
        origins = [];
        return before;
    }

    /// <summary>The texts of the old language.</summary>
    public sealed class Written
    {
        private readonly Dictionary<string, Origin> origins;

        internal Written(Dictionary<string, Origin> origins) => this.origins = origins;

        /// <summary>Call once the new language is in place.</summary>
        public void Rewrite(IEnumerable<UILabel> labels)
        {
            // What players wrote is never a text of the table, even when it reads like one.
            foreach (var label in labels.Where(label => label.HasMarkup))
            {
                if (Again(label.Text) is { } text)
                    label.Text = text;
                else if (label.Text.Contains('\n', StringComparison.Ordinal))
                    label.Text = string.Join('\n', label.Text.Split('\n').Select(line => Again(line) ?? line));
            }
        }

        /// <summary>Null for a text that is not the table's.</summary>
        private string? Again(string text) => origins.TryGetValue(text, out var origin) ? origin.Again(origins, Depth) : null;
    }

    /// <summary>Keeps what labels show, and the texts that those were made with.</summary>
    private void Prune()
    {
        var kept = new Dictionary<string, Origin>();
        foreach (string shown in GameHost.Current.Scenes.FindAll<UILabel>().Select(label => label.Text))
            Keep(shown, Depth);
        origins = kept;

        void Keep(string text, int depth)
        {
            if (depth < 0 || kept.ContainsKey(text) || !origins.TryGetValue(text, out var origin))
                return;
            kept[text] = origin;
            foreach (string made in origin.Arguments?.OfType<string>() ?? [])
                Keep(made, depth - 1);
        }
    }

    internal sealed record Origin(string Key, object?[]? Arguments)
    {
        public string Again(IReadOnlyDictionary<string, Origin> before, int depth) => Arguments is null
            ? Localization.Get(Key)
            : Localization.Format(Key, [.. Arguments.Select(argument => Translated(argument, before, depth))]);

        private static object? Translated(object? argument, IReadOnlyDictionary<string, Origin> before, int depth) =>
            depth > 0 && argument is string text && before.TryGetValue(text, out var origin) ? origin.Again(before, depth - 1) : argument;
    }
}
