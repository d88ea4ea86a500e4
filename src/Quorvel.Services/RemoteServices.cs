using Microsoft.Extensions.Logging;
using Quorvel.Services.Device;
using Quorvel.Services.Realtime;
using Quorvel.Services.StandIns;
using Quorvel.Services.Transport;

namespace Quorvel.Services;

/// <summary>Makes the services of a real run, which reach their server over the network.</summary>
public static class RemoteServices
{
    /// <summary>Long enough for another game on this machine to take the server over from one that has quit.</summary>
    private static readonly TimeSpan TakeoverTime = TimeSpan.FromSeconds(3);

    /// <summary>Returns at once; nothing is sent until the game asks.</summary>
    /// <param name="isLocal">The server is that of the game's own data folder, which is the same one whichever port it has today.</param>
    public static GameServices Connect(Uri server, string profileFolder, ILogger log, bool isLocal = false)
    {
        var link = new HttpServerLink(server, connectPatience: isLocal ? TakeoverTime : TimeSpan.Zero);
        var device = new DeviceStore(profileFolder, isLocal ? "local" : $"{server.Host}-{server.Port}{server.AbsolutePath.TrimEnd('/')}");
        return new GameServices(link, new HubTransport(link.Root, log), device, new SystemDesktop(), TimeProvider.System, log);
    }
}
