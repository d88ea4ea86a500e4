/*
 * Write fills a draft beside the target and then renames it over the old file, so Read gets a
 * whole file, or null when there is none.
 */
namespace Quorvel.Services.Device;

/// <summary>Files that only the user can read, and that a crash leaves either old or new.</summary>
internal static class PrivateFile
{
    public static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static void Write(string path, byte[] bytes, bool isDurable)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // UnixCreateMode throws on Windows, so it is set elsewhere only.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = $"{path}.{Environment.ProcessId}.tmp";
        using (var file = new FileStream(draft, options))
        {
            file.Write(bytes);
            // Comes before the move, so a durable write is on disk before the path names it.
            file.Flush(flushToDisk: isDurable);
        }

        File.Move(draft, path, overwrite: true);
    }
}
