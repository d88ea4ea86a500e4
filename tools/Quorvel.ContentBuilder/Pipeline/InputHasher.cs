/*
 * Hashes step code and job inputs into the names under which ContentBuild caches results. Texts
 * are joined by line breaks before hashing, so their order counts.
 */
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>Names a piece of work by the content of everything that goes into it.</summary>
internal sealed class InputHasher(ContentPaths paths)
{
    private readonly ConcurrentDictionary<string, string> fileHashes = new();

    public string OfCode(IBuildStep step) =>
        OfFiles(step.CodeFolders.SelectMany(folder => ContentPaths.FilesUnder(Path.Combine(paths.Repository, folder), "*.cs")));

    public string OfJob(BuildJob job, string codeHash) => OfTexts([codeHash, job.Bundle, job.Name, OfFiles(job.Inputs)]);

    public static string OfTexts(IEnumerable<string> texts) => OfBytes(Encoding.UTF8.GetBytes(string.Join('\n', texts)));

    /// <summary>
    /// The path relative to the repository is part of the hash: renaming a file changes it, while
    /// checkouts in different folders agree and can share a cache.
    /// </summary>
    private string OfFiles(IEnumerable<string> files) =>
        OfTexts(files.Select(file => fileHashes.GetOrAdd(file, _ => paths.Relative(file) + OfBytes(File.ReadAllBytes(file)))));

    private static string OfBytes(byte[] bytes) => Convert.ToHexStringLower(XxHash128.Hash(bytes));
}
