using Microsoft.Extensions.Logging;
using Quorvel.Contracts.Backend;
using Quorvel.Services.Backend;
using Quorvel.Services.Device;
using Quorvel.Services.Realtime;
using Quorvel.Services.StandIns;
using Quorvel.Services.Transport;

namespace Quorvel.Services;

/// <summary>Everything outside the game that one running game talks to. Use it from the game's thread only.</summary>
public sealed class GameServices : IDisposable
{
    private readonly IServerLink link;
    private readonly IRealtimeTransport realtime;
    private readonly StandInContext standIns;
    private readonly Dictionary<FederationKind, FederatedSignIn> providers;

    public GameServices(IServerLink link, IRealtimeTransport realtime, DeviceStore device, IDesktop desktop, TimeProvider time, ILogger log)
    {
        this.link = link;
        this.realtime = realtime;
        Device = device;
        Backend = new BackendClient(link, device);
        Notifications = new NotificationClient(realtime, () => Backend.SessionToken, time);
        Match = new MatchClient(realtime, () => Backend.SessionToken);
        Chat = new ChatClient(realtime, () => Backend.SessionToken);
        standIns = new StandInContext(Backend, log);
        providers = Enum.GetValues<FederationKind>().ToDictionary(kind => kind, kind => new FederatedSignIn(kind, standIns));
        Store = new TestStore(device, standIns);
        Ads = new RewardedAds(standIns);
        Push = new PushMessaging(device, standIns);
        LocalNotifications = new LocalNotifications(desktop, time, log);
        Handset = new Handset(desktop, log);
    }

    public BackendClient Backend { get; }

    public NotificationClient Notifications { get; }

    /// <summary>Has a poll of its own.</summary>
    public MatchClient Match { get; }

    /// <summary>Has a poll of its own.</summary>
    public ChatClient Chat { get; }

    /// <summary>Downloads, pages and the country look-up.</summary>
    public IWebClient Web => link;

    public DeviceStore Device { get; }

    public TestStore Store { get; }

    public RewardedAds Ads { get; }

    public PushMessaging Push { get; }

    public LocalNotifications LocalNotifications { get; }

    public Handset Handset { get; }

    /// <summary>The dialogs of the stand-ins. Until the game sets them, whatever needs one is cancelled.</summary>
    public IStandInPrompts? Prompts
    {
        get => standIns.Prompts;
        set => standIns.Prompts = value;
    }

    public FederatedSignIn Provider(FederationKind kind) => providers[kind];

    /// <summary>Call once a frame. Delivers the replies to callback requests, the notifications and the stand-ins' events.</summary>
    public void Poll()
    {
        Backend.Poll();
        Notifications.Poll();
        standIns.Poll();
        LocalNotifications.Poll();
    }

    public void Dispose()
    {
        Backend.Flush();
        realtime.Dispose();
        link.Dispose();
    }
}
