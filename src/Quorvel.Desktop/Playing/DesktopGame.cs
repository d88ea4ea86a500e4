/*
 * Assembles a playable game for one profile: it locks the profile's folder, opens the log, finds
 * or starts a server, then builds the host and installs and starts the game in it. Each step uses
 * the ones before it, and Dispose takes them down in the opposite order. The caller runs Host in a
 * window and disposes this object afterwards.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorvel.Engine;
using Quorvel.Engine.Bundles;
using Quorvel.Game;
using Quorvel.Server.Web;
using Quorvel.Services;

namespace Quorvel.Desktop.Playing;

/// <summary>The game wired to this machine: a profile in the data folder, and a server that is embedded unless one is given.</summary>
public sealed partial class DesktopGame : IDisposable
{
    private readonly FileStream profileLock;
    private readonly EmbeddedServer? localServer;

    /// <exception cref="IOException">The profile cannot be used.</exception>
    public DesktopGame(string dataFolder, string profile, Uri? server = null)
    {
        string content = ContentLocation.Find();
        string folder = Directory.CreateDirectory(Path.Combine(dataFolder, "profiles", profile)).FullName;
        // Taken before the log is opened, since ProfileLog empties log.txt and would wipe that of
        // a window already using the profile.
        profileLock = Lock(folder, profile);
        Log = new ProfileLog(folder);
        localServer = server == null ? EmbeddedServer.StartOrJoin(dataFolder, content, Log) : null;

        Host = new GameHost(new HostOptions
        {
            Packaged = ContentLocation.OpenPackaged(content),
            ProfileFolder = folder,
            Log = Log,
            Locale = CultureInfo.CurrentUICulture.Name,
        });
        // Stays entered until the constructor returns, so connecting, installing and starting all
        // happen inside the host's scope.
        using var scope = Host.Enter();
        var services = RemoteServices.Connect(server ?? localServer!.Address, folder, Log, isLocal: server == null);
        QuorvelGame.Install(Host, services, new BundleCache(Path.Combine(folder, "bundles")));
        QuorvelGame.Start(Host);
    }

    public GameHost Host { get; }

    public ProfileLog Log { get; }

    /// <summary>The name becomes a folder's.</summary>
    public static bool IsProfileName(string name) => ProfileName().IsMatch(name);

    public void Dispose()
    {
        // The game's last writes need the server.
        Host.Dispose();
        // Null when a remote server was given. The log closes after the server that writes to it,
        // and the lock goes last.
        localServer?.Dispose();
        Log.Dispose();
        profileLock.Dispose();
    }

    private static FileStream Lock(string folder, string profile)
    {
        string file = Path.Combine(folder, "in-use");
        try
        {
            // The open handle is the lock, not the file, so an "in-use" file left behind by a
            // crash blocks nobody.
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new IOException($"The profile \"{profile}\" is open in another window. For a second player, add --profile two.");
        }
    }

    /// <summary>
    /// Separators and dots do not match, so "../two" cannot lead out of the profiles folder.
    /// </summary>
    [GeneratedRegex(@"\A[\w-]{1,40}\z")]
    private static partial Regex ProfileName();
}
