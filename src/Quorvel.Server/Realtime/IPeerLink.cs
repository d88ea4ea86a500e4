namespace Quorvel.Server.Realtime;

/// <summary>The server's end of one connection. Both calls are made under locks: they neither block nor call back.</summary>
public interface IPeerLink
{
    void Send(byte[] frame);

    /// <summary>Hangs up after what was sent. The link then reports <see cref="Peer.Disconnected"/>, as for any other end.</summary>
    void Close();
}
