namespace Quorvel.ContentBuilder.Music.Steps;

/// <summary>Each step names only the code that it runs, since recording all the songs again takes a minute.</summary>
internal static class MusicCode
{
    public static IReadOnlyList<string> Folders(params string[] names) =>
        [.. names.Select(name => $"tools/Quorvel.ContentBuilder/Music/{name}")];
}
