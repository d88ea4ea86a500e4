using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>Unpacks the server's bundle into plain files, since the server knows nothing of the engine's formats.</summary>
public static class ServerFiles
{
    public static void Write(BuiltContent content)
    {
        string folder = content.Paths.ServerFiles;
        var entries = content.Bundles.GetValueOrDefault(ContentPaths.ServerBundle)?.Entries ?? [];
        var files = entries.ToDictionary(entry => Path.GetFullPath(entry.Name, folder), entry => entry.ReadBytes());

        foreach (string stale in ContentPaths.FilesUnder(folder, "*").Except(files.Keys))
            File.Delete(stale);
        foreach (var (file, bytes) in files)
        {
            if (!File.Exists(file) || !File.ReadAllBytes(file).SequenceEqual(bytes))
                AtomicFile.Write(file, bytes);
        }
    }
}
