using Markdig;
using Markdig.Syntax;
using Markdig.Syntax.Inlines;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Contracts.Content;

namespace Quorvel.ContentBuilder.Text;

/// <summary>
/// Every page of content/pages is there in each of the ten languages, with as many headings as the English and the same links and
/// pictures, so that a translation cannot lose a section or send the player elsewhere. A page that a button names is titled with
/// the button's words in every language, so that the player finds what they agreed to under the name they ticked.
/// </summary>
public sealed class PageCheck : IContentCheck
{
    private const string Extension = ".md";

    /// <summary>The pages that the agreement and the settings name, and the key of the words they use.</summary>
    private static readonly (string Page, string Key)[] NamedPages = [("terms", "BTN_Setting_ToS"), ("privacy", "BTN_Setting_Privacy")];

    public IEnumerable<ContentProblem> Check(BuiltContent content) => Check(content.Paths);

    public static IEnumerable<ContentProblem> Check(ContentPaths paths)
    {
        var files = paths.SourceFiles("pages", "*" + Extension).ToDictionary(file => Path.GetFileName(file), file => file);
        var pages = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (name, file) in files)
        {
            if (PageLanguages.Parse(Path.GetFileNameWithoutExtension(name)) is { } page)
                pages.Add(page.Name);
            else
                yield return new ContentProblem(file, 0, $"{name} is not named NAME.LANGUAGE{Extension} with a language of the game");
        }

        foreach (string page in pages)
        {
            string english = FileName(page, PageLanguages.Fallback);
            if (!files.TryGetValue(english, out string? englishFile))
            {
                yield return new ContentProblem(paths.Source("pages"), 0, $"{page} has no English page {english}");
                continue;
            }

            var outline = Outline.Of(englishFile);
            foreach (var (language, code) in PageLanguages.All.Skip(1))
            {
                if (!files.TryGetValue(FileName(page, code), out string? file))
                    yield return new ContentProblem(englishFile, 0, $"{page} has no {language} page {FileName(page, code)}");
                else if (Outline.Of(file).Difference(outline) is { } difference)
                    yield return new ContentProblem(file, 0, $"the {language} page {page} has {difference}");
            }
        }

        foreach (var problem in CheckTitles(paths, files))
            yield return problem;
    }

    private static IEnumerable<ContentProblem> CheckTitles(ContentPaths paths, IReadOnlyDictionary<string, string> files)
    {
        var table = new StringTable(paths);
        foreach (var (page, key) in NamedPages)
        {
            foreach (var (language, code) in PageLanguages.All)
            {
                string name = table.Text(key, language);
                if (name.Length > 0 && files.TryGetValue(FileName(page, code), out string? file) && TitleOf(file) is var title && title != name)
                    yield return new ContentProblem(file, 1, $"the {language} page {page} is titled \"{title}\" where {key} calls it \"{name}\"");
            }
        }
    }

    private static string TitleOf(string file) =>
        Markdown.Parse(File.ReadAllText(file)).Descendants<HeadingBlock>().FirstOrDefault()?.Inline?.Descendants<LiteralInline>() is { } words
            ? string.Concat(words.Select(word => word.Content.ToString()))
            : "";

    private static string FileName(string page, string code) => $"{page}.{code}{Extension}";

    /// <summary>What a translation keeps of its English page.</summary>
    private sealed record Outline(int Headings, IReadOnlyList<string> Links, IReadOnlyList<string> Pictures)
    {
        public static Outline Of(string file)
        {
            var document = Markdown.Parse(File.ReadAllText(file));
            var links = document.Descendants<LinkInline>().ToList();
            return new Outline(
                document.Descendants<HeadingBlock>().Count(),
                [.. links.Where(link => !link.IsImage).Select(link => link.Url ?? "")],
                [.. links.Where(link => link.IsImage).Select(link => link.Url ?? "")]);
        }

        /// <summary>Null when they agree.</summary>
        public string? Difference(Outline english) =>
            Headings != english.Headings ? $"{Headings} headings where the English has {english.Headings}"
            : !Links.SequenceEqual(english.Links) ? $"the links {Listed(Links)} where the English has {Listed(english.Links)}"
            : !Pictures.SequenceEqual(english.Pictures) ? $"the pictures {Listed(Pictures)} where the English has {Listed(english.Pictures)}"
            : null;

        private static string Listed(IReadOnlyList<string> addresses) => addresses.Count == 0 ? "(none)" : string.Join(", ", addresses);
    }
}
