using Quorvel.Contracts.Backend;
using Quorvel.Services.Transport;

namespace Quorvel.Testing.Backend;

/// <summary>Carries the same bytes as HTTP would, at once and on the calling thread, unless the test has asked for a fault.</summary>
public sealed class MemoryServerLink(TestServer server) : IServerLink
{
    internal static readonly Uri Address = new("http://quorvel.test/");

    private readonly List<Rule> rules = [];
    private readonly Queue<(Exchange Exchange, DateTimeOffset DueAt, Func<byte[]?> Carry)> underWay = [];

    public Uri Root => Address;

    public bool IsOffline { get; set; }

    /// <summary>How long every back-end request takes.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>The device's language and region, from which the country look-up answers.</summary>
    public string Languages { get; set; } = "en-US";

    /// <summary>Every back-end request that the game has sent, whatever became of it.</summary>
    public List<BackendRequest> Requests { get; } = [];

    /// <summary>The path of every GET, such as "/content/BundleIndex.data".</summary>
    public List<string> Downloads { get; } = [];

    /// <summary>Picks, by path, the GETs that fail.</summary>
    public Func<string, bool>? FailDownloads { get; set; }

    /// <summary>Bodies by path, served in place of the server's.</summary>
    public Dictionary<string, byte[]> Substitutes { get; } = [];

    /// <summary>Spoils the next requests of a kind. <c>BackendRequest</c> means any, and <c>int.MaxValue</c> times for good.</summary>
    public void Spoil<T>(Fault fault, Func<T, bool>? which = null, int times = 1)
        where T : BackendRequest =>
        rules.Add(new Rule(fault, request => request is T typed && (which?.Invoke(typed) ?? true)) { TimesLeft = times });

    /// <summary>Spoils the n-th request from now; 1 is the next.</summary>
    public void SpoilNth(int n, Fault fault)
    {
        int number = Requests.Count + n;
        Spoil<BackendRequest>(fault, _ => Requests.Count == number);
    }

    /// <summary>Forgets the faults that are still to come.</summary>
    public void Mend() => rules.Clear();

    public IExchange Post(byte[] request)
    {
        var sent = Wire.Decode<RequestEnvelope>(request)?.Request;
        var fault = sent == null ? null : Record(sent);
        var exchange = new Exchange(this);
        underWay.Enqueue((exchange, server.Clock.GetUtcNow() + Latency + (fault?.Lag ?? TimeSpan.Zero), () => Carry(request, fault)));
        CarryDue();
        return exchange;
    }

    public IExchange Get(string address)
    {
        var exchange = new Exchange(this);
        if (!Uri.TryCreate(Root, address, out var uri) || !Root.IsBaseOf(uri))
            return exchange.End(null);

        string path = uri.AbsolutePath;
        Downloads.Add(path);
        bool fails = IsOffline || FailDownloads?.Invoke(path) == true;
        return exchange.End(fails ? null : Substitutes.GetValueOrDefault(path) ?? server.Get(path, Languages));
    }

    public void Dispose() => IsOffline = true;

    private Fault? Record(BackendRequest request)
    {
        Requests.Add(request);
        if (rules.Find(rule => rule.TimesLeft > 0 && rule.Applies(request)) is not { } rule)
            return null;

        rule.TimesLeft--;
        return rule.Fault;
    }

    private byte[]? Carry(byte[] request, Fault? fault)
    {
        if (IsOffline || server.Running is not { } running)
            return null;
        if (fault?.Substitute is { } substitute)
            return Wire.Encode(substitute);

        byte[]? reply = fault is { ReachesServer: false } ? null : running.Handle(request);
        return fault is { LosesReply: true } ? null : reply;
    }

    private void CarryDue()
    {
        while (underWay.TryPeek(out var next) && next.DueAt <= server.Clock.GetUtcNow())
            CarryNext();
    }

    private void CarryNext()
    {
        var next = underWay.Dequeue();
        next.Exchange.End(next.Carry());
    }

    private sealed record Rule(Fault Fault, Func<BackendRequest, bool> Applies)
    {
        public int TimesLeft { get; set; }
    }

    private sealed class Exchange(MemoryServerLink link) : IExchange
    {
        private bool hasEnded;

        public bool IsDone
        {
            get
            {
                link.CarryDue();
                return hasEnded;
            }
        }

        public byte[]? Body { get; private set; }

        public string? Error => hasEnded && Body == null ? "no answer" : null;

        public void Wait()
        {
            while (!hasEnded)
                link.CarryNext();
        }

        public Exchange End(byte[]? body)
        {
            (Body, hasEnded) = (body, true);
            return this;
        }
    }
}
