namespace Quorvel.Services.Device;

/// <summary>
/// What the services keep in a player's profile folder. Each server has its own subfolder, so that one never sees another's
/// token, nor makes the game discard a guest id that it merely does not know.
/// </summary>
public sealed class DeviceStore
{
    private readonly StoredValue<Credentials> credentials;

    /// <param name="isDurable">Whether each write waits for the disk. Only tests do without.</param>
    public DeviceStore(string profileFolder, string serverName, bool isDurable = true)
    {
        string folder = Path.Combine(profileFolder, "servers", Uri.EscapeDataString(serverName));
        credentials = new StoredValue<Credentials>(Path.Combine(folder, "credentials.json"), new Credentials(), isDurable);
        Charts = new ChartCopies(Path.Combine(folder, "charts"));
        Unanswered = new UnansweredRequests(Path.Combine(folder, "unanswered.json"), isDurable);
        Purchases = new StoredValue<KeptPurchase[]>(Path.Combine(folder, "purchases.json"), [], isDurable);
        PushToken = new StoredValue<string>(Path.Combine(folder, "push-token.json"), "", isDurable);
    }

    public ChartCopies Charts { get; }

    public bool HasToken => Credentials.Token != null;

    public bool HasGuestId => Credentials.GuestId != null;

    internal Credentials Credentials
    {
        get => credentials.Value;
        set => credentials.Value = value;
    }

    internal UnansweredRequests Unanswered { get; }

    internal StoredValue<KeptPurchase[]> Purchases { get; }

    internal StoredValue<string> PushToken { get; }

    /// <summary>The next guest sign-in makes a new account.</summary>
    public void ForgetGuest() => Credentials = Credentials with { GuestId = null };
}
