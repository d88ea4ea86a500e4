using System.Data.Common;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Web;

/// <summary>The server's part of a data folder: its database, the lock that only one server can hold, and the holder's address.</summary>
public sealed class ServerFolder(string dataFolder)
{
    public string Location { get; } = Path.Combine(Path.GetFullPath(dataFolder), "server");

    public string DatabaseFile => Path.Combine(Location, "quorvel.db");

    /// <summary>Where the server of this folder listens, or last listened.</summary>
    public Uri? Address =>
        File.Exists(AddressFile) && Uri.TryCreate(File.ReadAllText(AddressFile), UriKind.Absolute, out var uri) ? uri : null;

    private string AddressFile => Path.Combine(Location, "address");

    private string LockFile => Path.Combine(Location, "lock");

    public Database OpenDatabase() => Explained(() => Database.Open(DatabaseFile));

    /// <summary>Null while another server holds the folder. The system lets go of the lock however its holder ends.</summary>
    internal IDisposable? TryLock() => Explained(() =>
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Location);
        else
            Directory.CreateDirectory(Location, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        try
        {
            return new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(LockFile))
        {
            return null;
        }
    });

    internal void Announce(Uri address) => Explained(() =>
    {
        File.WriteAllText($"{AddressFile}.tmp", address.AbsoluteUri);
        File.Move($"{AddressFile}.tmp", AddressFile, overwrite: true);
        return address;
    });

    private T Explained<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DbException)
        {
            throw new ServerException($"Cannot use the server's data in {Location}: {error.Message}", error);
        }
    }
}
