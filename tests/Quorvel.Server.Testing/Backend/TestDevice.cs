using Microsoft.Extensions.Logging;
using Quorvel.Services;
using Quorvel.Services.Device;
using Quorvel.Services.StandIns;
using Quorvel.Testing.Realtime;

namespace Quorvel.Testing.Backend;

/// <summary>One game's services, with the network and the desktop behind them in the test's hands.</summary>
public sealed class TestDevice : IDesktop, IDisposable
{
    private readonly RecordingLog log;

    internal TestDevice(TestServer server, string profileFolder, ILogger? gameLog)
    {
        log = new RecordingLog(gameLog);
        Network = new MemoryServerLink(server);
        Realtime = new MemoryTransport(() => server.Running?.Realtime, server.Clock);
        Services = new GameServices(Network, Realtime, new DeviceStore(profileFolder, "test", isDurable: false), this, server.Clock, log);
    }

    public GameServices Services { get; }

    /// <summary>Back-end requests and downloads.</summary>
    public MemoryServerLink Network { get; }

    /// <summary>Matchmaking, relay, chat and notifications.</summary>
    public MemoryTransport Realtime { get; }

    public List<Uri> OpenedAddresses { get; } = [];

    public List<(string Title, string Text)> ShownNotifications { get; } = [];

    /// <summary>What the stand-ins logged, such as "Vibration" and "Push: subscribed to DayTimeAlram".</summary>
    public IReadOnlyList<string> LogLines => log.Lines;

    /// <summary>Pulls the cable.</summary>
    public void GoOffline()
    {
        Network.IsOffline = true;
        Realtime.LoseConnection();
    }

    public void GoOnline()
    {
        Network.IsOffline = false;
        Realtime.Restore();
    }

    public void Dispose() => Services.Dispose();

    bool IDesktop.Open(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }

    bool IDesktop.Notify(string title, string text)
    {
        ShownNotifications.Add((title, text));
        return true;
    }
}
