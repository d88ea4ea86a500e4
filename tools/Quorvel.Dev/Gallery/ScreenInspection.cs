using System.Text.RegularExpressions;
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Texts;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.Gallery;

/// <summary>Finds on a screen what no player should ever see.</summary>
internal static partial class ScreenInspection
{
    public static List<string> Flaws(HeadlessGame game) => game.Ask<List<string>>(() =>
    [
        .. game.Sight.Shown<UILabel>().Where(label => label.Text.Length > 0).SelectMany(FlawsOf).Distinct(),
        .. game.Sight.Shown<SpriteView>().Where(view => view.SpriteName.Length > 0 && view.Sprite == null)
            .Select(view => $"no sprite {view.SpriteName} for {view.Node.Name}").Distinct(),
    ]);

    private static IEnumerable<string> FlawsOf(UILabel label)
    {
        string where = $"\"{label.PlainText.ReplaceLineEndings(" ")}\" in {label.Node.Parent?.Name}/{label.Node.Name}";
        if (label.Layout.Overflows)
            yield return $"text does not fit its {label.Node.Width} x {label.Node.Height} box: {where}";
        if (label.Layout.LacksGlyphs)
            yield return $"missing glyph: {where}";
        if (ShowsRawKey(label))
            yield return $"raw key: {where}";
        if (label.HasMarkup && FormatPlace().IsMatch(label.Text))
            yield return $"unfilled format place: {where}";
    }

    // Titles of songs and the like pass through the table as keys, so an unknown key is a flaw only when it looks like one.
    private static bool ShowsRawKey(UILabel label) =>
        label.Node.Get<UILocalize>()?.key == label.Text
            ? Localization.UnknownKeys.Contains(label.Text)
            : KeyLike().Matches(label.PlainText).Any(word => Localization.UnknownKeys.Contains(word.Value));

    [GeneratedRegex(@"[A-Za-z]\w*_\w+|[A-Za-z]{4,}\d+")]
    private static partial Regex KeyLike();

    [GeneratedRegex(@"\{\d")]
    private static partial Regex FormatPlace();
}
