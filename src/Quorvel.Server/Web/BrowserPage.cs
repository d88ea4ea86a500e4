using Markdig;
using Quorvel.Contracts.Content;

namespace Quorvel.Server.Web;

/// <summary>The game reads its pages as Markdown, but a lobby banner opens them in a browser, which would offer that as a download.</summary>
internal static class BrowserPage
{
    public const string SourceType = "text/markdown; charset=utf-8";

    /// <param name="file">The page's file, whose name gives its language, which decides how a browser draws Chinese and Japanese.</param>
    public static WebFile Of(string file) => new("text/html; charset=utf-8", Text: $$"""
        <!doctype html>
        <html lang="{{PageLanguages.Parse(Path.GetFileNameWithoutExtension(file))?.Code ?? PageLanguages.Fallback}}">
        <meta name="viewport" content="width=device-width">
        <title>Quorvel</title>
        <style>
          html { background: #140B2E; color: #FFFFFF; font: 20px/1.5 sans-serif }
          body { max-width: 40em; margin: 2em auto; padding: 1em 2em; background: #261653; border-radius: 1.5em }
          h1, strong { color: #FFD23F }
          h2, a { color: #27E0F0 }
        </style>
        {{Markdown.ToHtml(File.ReadAllText(file))}}
        """);
}
