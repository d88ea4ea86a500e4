/*
 * Points a HubLink at a port where nothing listens and checks that it finishes within 30 seconds
 * and logs its end without logging an error.
 */
using System.Net;
using System.Net.Sockets;
using Quorvel.Services.Realtime;
using Quorvel.Testing;

namespace Quorvel.Server.Tests.Realtime;

public sealed class HubLinkTests
{
    [Fact]
    public async Task A_link_that_cannot_reach_its_hub_ends_and_says_why_without_an_error()
    {
        var log = new RecordingLog();
        using var link = new HubLink(new Uri($"http://127.0.0.1:{ClosedPort()}/realtime"), log);

        await link.Finished.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(link.HasEnded);
        Assert.Contains(log.Lines, line => line.Contains("ended", StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Lets the system pick a free port, notes its number and releases it, so that a connection to
    /// it is refused.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
