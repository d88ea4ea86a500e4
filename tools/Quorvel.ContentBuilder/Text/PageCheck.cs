using Markdig;
using Markdig.Syntax;
using Markdig.Syntax.Inlines;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Contracts.Content;

namespace Quorvel.ContentBuilder.Text;

/// <summary>
/// Every page of content/pages is there in each of the ten languages, with as many headings as the English and the same links and
/// pictures, so that a translation cannot lose a section or send the player elsewhere.
/// </summary>
public sealed class PageCheck : IContentCheck
{
    private const string Extension = ".md";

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
    }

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
