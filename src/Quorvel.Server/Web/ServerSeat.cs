using System.Net;
using System.Net.Sockets;

namespace Quorvel.Server.Web;

/// <summary>
/// The right to be a folder's server: its lock and the listening sockets. Taking it is quick, and from then on connections wait in
/// line for the host that is still starting.
/// </summary>
public sealed class ServerSeat : IDisposable
{
    public const int DefaultPort = 47615;

    private readonly IDisposable folderLock;
    private readonly List<Socket> sockets = [];

    private ServerSeat(ServerFolder folder, IDisposable folderLock) => (Folder, this.folderLock) = (folder, folderLock);

    public ServerFolder Folder { get; }

    public IEnumerable<IPEndPoint> EndPoints => sockets.Select(socket => (IPEndPoint)socket.LocalEndPoint!);

    /// <summary>How a game on this machine reaches the server.</summary>
    public Uri Address
    {
        get
        {
            var first = EndPoints.First();
            bool isEverywhere = first.Address.Equals(IPAddress.Any) || first.Address.Equals(IPAddress.IPv6Any);
            return new Uri($"http://{(isEverywhere ? new IPEndPoint(IPAddress.Loopback, first.Port) : first)}/");
        }
    }

    /// <summary>Null when the folder already has a server.</summary>
    /// <param name="orAnyPort">Whether another port will do when one is busy.</param>
    public static ServerSeat? TryTake(ServerFolder folder, IEnumerable<IPEndPoint> endPoints, bool orAnyPort = false)
    {
        if (folder.TryLock() is not { } folderLock)
            return null;

        var seat = new ServerSeat(folder, folderLock);
        try
        {
            foreach (var endPoint in endPoints)
                seat.sockets.Add(Listen(endPoint, orAnyPort));
            folder.Announce(seat.Address);
            return seat;
        }
        catch (ServerException)
        {
            seat.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        sockets.ForEach(socket => socket.Dispose());
        folderLock.Dispose();
    }

    internal Socket SocketOf(EndPoint endPoint) => sockets.First(socket => endPoint.Equals(socket.LocalEndPoint));

    private static Socket Listen(IPEndPoint endPoint, bool orAnyPort)
    {
        Socket? socket = null;
        try
        {
            socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            if (endPoint.Address.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            socket.Bind(endPoint);
            socket.Listen();
            return socket;
        }
        catch (SocketException error)
        {
            socket?.Dispose();
            return orAnyPort
                ? Listen(new IPEndPoint(endPoint.Address, 0), orAnyPort: false)
                : throw new ServerException($"Cannot listen on {endPoint}: {error.Message}.", error);
        }
    }
}
