/*
 * Checks that translated pages match their English page in headings, links and pictures, and that
 * a page's title matches the button that opens it. The constructor writes a complete news page for
 * each language into a temporary folder; a test then overwrites, adds or deletes one file and
 * reads what PageCheck reports. One test checks the shipped pages instead.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Text;
using Quorvel.Contracts.Content;

namespace Quorvel.ContentBuilder.Tests.Text;

/// <summary>Each case spoils one file of a page that is written in all ten languages.</summary>
public sealed class PageCheckTests : IDisposable
{
    /// <summary>
    /// Holds two headings, one link and one picture, the features that the spoiled cases alter one
    /// at a time.
    /// </summary>
    private const string English = "# News\n\n## Tonight\n\nRead the [terms](/pages/terms.en) first.\n\n![](Banner_Season)\n";

    private readonly ContentPaths fixture = new(Directory.CreateTempSubdirectory("quorvel-pages").FullName);

    public PageCheckTests()
    {
        Directory.CreateDirectory(fixture.Source("pages"));
        // Only the title differs between languages, which shows that differing words alone are no
        // problem.
        foreach (var (_, code) in PageLanguages.All)
            Write($"news.{code}.md", English.Replace("News", $"News ({code})", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(fixture.Repository, recursive: true);

    [Fact]
    public void The_shipped_pages_are_all_translated_alike() => Assert.Empty(PageCheck.Check(ContentPaths.OfThisCheckout()));

    [Fact]
    public void A_fully_translated_page_passes() => Assert.Empty(PageCheck.Check(fixture));

    /// <summary>
    /// A missing translation is blamed on the English page, and a translation without an English
    /// page on the pages folder, since the absent file can't be named as the place. The code "jp"
    /// is rejected because Japanese pages use "ja".
    /// </summary>
    [Theory]
    [InlineData("news.th.md", null, "news.en.md", "has no Thai page news.th.md")]
    [InlineData("news.ja.md", "# ニュース\n\n[規約](/pages/terms.en)\n\n![](Banner_Season)\n", "news.ja.md", "1 headings where the English has 2")]
    [InlineData("news.ru.md", "# Новости\n\n## Сегодня\n\n[Условия](/pages/terms.ru)\n\n![](Banner_Season)\n", "news.ru.md", "links /pages/terms.ru")]
    [InlineData("news.vi.md", "# Tin\n\n## Tối nay\n\n[Điều khoản](/pages/terms.en)\n", "news.vi.md", "pictures (none) where the English has Banner_Season")]
    [InlineData("news.jp.md", English, "news.jp.md", "not named NAME.LANGUAGE.md")]
    [InlineData("extra.ko.md", English, "pages", "extra has no English page extra.en.md")]
    public void A_missing_or_different_translation_is_named(string file, string? text, string blamed, string complaint)
    {
        if (text == null)
            File.Delete(fixture.Source($"pages/{file}"));
        else
            Write(file, text);

        // Single also proves that one mistake doesn't set off further complaints.
        var problem = Assert.Single(PageCheck.Check(fixture));
        Assert.Equal(blamed, Path.GetFileName(problem.File));
        Assert.Contains(complaint, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_page_that_a_button_names_carries_the_buttons_words_in_each_language()
    {
        Directory.CreateDirectory(fixture.Source("text"));
        // The table has only English and Korean columns, yet the pages in the other languages must
        // pass as well.
        File.WriteAllText(fixture.Source("text/start-up.csv"), "Key,English,Korean\nBTN_Setting_ToS,Terms of Use,이용약관\n");
        foreach (var (_, code) in PageLanguages.All)
            Write($"terms.{code}.md", code == "ko" ? "# 이용약관\n" : "# Terms of Use\n");
        Assert.Empty(PageCheck.Check(fixture));

        // Overwrites the Korean page only, so the earlier clean result shows that the new title
        // causes the complaint.
        Write("terms.ko.md", "# 서비스 약관\n");
        var problem = Assert.Single(PageCheck.Check(fixture));
        Assert.Equal(("terms.ko.md", "the Korean page terms is titled \"서비스 약관\" where BTN_Setting_ToS calls it \"이용약관\""),
            (Path.GetFileName(problem.File), problem.Message));
    }

    private void Write(string file, string text) => File.WriteAllText(fixture.Source($"pages/{file}"), text);
}
