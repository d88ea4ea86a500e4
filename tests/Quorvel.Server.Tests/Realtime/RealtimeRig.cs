/*
 * Wires a RealtimeServer, its in-memory networks and the contenders to one fake clock, so time
 * passes only when Run is called. Connect lists each contender it makes, and Run advances the
 * clock and then polls those listed. A test sets its players going, calls Run, and reads what each
 * one heard.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Server.Realtime;
using Quorvel.Testing.Realtime;

namespace Quorvel.Server.Tests.Realtime;

/// <summary>A realtime server alone, on a stepped clock. A player's token is their name, and only "stranger" has no account.</summary>
internal sealed class RealtimeRig : IDisposable
{
    public const int SandboxSeconds = 10;

    private readonly FakeTimeProvider clock = new();
    private readonly List<Contender> contenders = [];

    public RealtimeRig() => Server = new RealtimeServer(
        clock,
        token => token == "stranger" ? null : new RealtimePlayer(token, token),
        card => card.StartsWith("card", StringComparison.Ordinal) ? TimeSpan.FromSeconds(SandboxSeconds) : null);

    public RealtimeServer Server { get; }

    public TimeProvider Clock => clock;

    public MemoryTransport NewNetwork() => new(() => Server, clock);

    public (Contender Contender, MemoryTransport Network) Connect(string name)
    {
        var network = NewNetwork();
        contenders.Add(new Contender(network, name));
        return (contenders[^1], network);
    }

    public Contender Searching(string name, string card = "card1")
    {
        var contender = Connect(name).Contender;
        contender.Search(card);
        return contender;
    }

    /// <summary>Two players in a started room, with nothing heard yet.</summary>
    public (Contender Host, Contender Guest) InBattle(string host = "ann", string guest = "bob")
    {
        var pair = (Searching(host), Searching(guest));
        Run(1);
        // Empties the log of every contender in the rig, so a second call also wipes what an
        // earlier pair heard.
        contenders.ForEach(contender => contender.Heard.Clear());
        return pair;
    }

    public void Run(double seconds)
    {
        // Each step is a tenth of a second: Run(1) takes ten, and Run(0.25) takes three, since 0,
        // 1 and 2 lie below 2.5.
        for (var step = 0; step < seconds * 10; step++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.1));
            contenders.ForEach(contender => contender.Client.Poll());
        }
    }

    public void Dispose() => Server.Dispose();
}
