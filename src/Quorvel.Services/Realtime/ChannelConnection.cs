using System.Text.Json;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>A connection to one channel that can be opened and closed again and again, and speaks only inside <see cref="Poll"/>.</summary>
/// <param name="ended">Told of an end that the owner did not ask for, and whether the server had let us in by then.</param>
/// <param name="left">Told, inside the next <see cref="Poll"/>, that <see cref="Leave"/> ended a connection that had been let in.</param>
internal sealed class ChannelConnection(
    RealtimeChannel channel,
    IRealtimeTransport transport,
    Func<string?> sessionToken,
    Action<Frame> received,
    Action<bool> ended,
    Action? left = null)
{
    private IRealtimeLink? link;
    private bool hasJustLeft;

    public bool IsOpen => link is not null;

    public bool IsWelcomed { get; private set; }

    public void Open(RealtimeAddress address)
    {
        Close();
        link = transport.Open(address);
        Send(Frame.Of(FrameKind.Hello, new Hello(channel, sessionToken() ?? "")));
    }

    public void Send(Frame frame) => link?.Send(frame.Bytes);

    /// <summary>Hangs up. Whatever was still on its way from this connection is never heard.</summary>
    public void Close()
    {
        link?.Dispose();
        link = null;
        IsWelcomed = false;
    }

    /// <summary>Hangs up at the owner's wish, which is reported like any other news: inside a poll.</summary>
    public void Leave()
    {
        hasJustLeft |= IsWelcomed;
        Close();
    }

    public void Poll()
    {
        if (hasJustLeft)
        {
            hasJustLeft = false;
            left?.Invoke();
        }

        // A handler may close or replace the link, and then the rest of its frames are stale.
        var polled = link;
        while (polled is not null && polled == link)
        {
            if (!polled.TryReceive(out var bytes))
            {
                if (polled.HasEnded)
                    End();
                return;
            }

            if (bytes is not { Length: > 0 } || !TryHandle(new Frame(bytes)))
                End();
        }
    }

    private bool TryHandle(Frame frame)
    {
        IsWelcomed |= frame.Kind == FrameKind.Welcome;
        try
        {
            received(frame);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void End()
    {
        var wasWelcomed = IsWelcomed;
        Close();
        ended(wasWelcomed);
    }
}
