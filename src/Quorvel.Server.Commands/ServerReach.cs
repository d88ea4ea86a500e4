using System.Net.Sockets;

namespace Quorvel.Server.Commands;

/// <summary>Whether a server answers, before a game or an admin command counts on it.</summary>
public static class ServerReach
{
    private static readonly TimeSpan ConnectTime = TimeSpan.FromSeconds(5);

    /// <summary>Whether something accepts connections at the server's address.</summary>
    public static bool IsListening(Uri server)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(server.IdnHost, server.Port).Wait(ConnectTime);
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}
