using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData;
using Quorvel.Services;

namespace Quorvel.Game.Backend.Accounts;

/// <summary>The ways into an account, and what is known of the one that is signed in.</summary>
public sealed class Account(Requests requests)
{
    public event Action? SignedIn;

    public bool IsSignedIn { get; private set; }

    /// <summary>The player has just left an account, so the title screen must not sign in by itself.</summary>
    public bool HasSignedOut { get; private set; }

    public bool HasUserInfo { get; private set; }

    /// <summary>The account had no nickname when it signed in.</summary>
    public bool IsNew { get; private set; }

    public LoginType Kind { get; private set; }

    public string Nickname { get; internal set; } = "";

    public string Id { get; private set; } = "";

    private static GameServices Services => GameHost.Current.Get<GameServices>();

    public BackendReply SignInWithToken() => Enter(WarnIfBlocked(requests.Insist(new SignInOp.WithToken())));

    public BackendReply SignInAsGuest() => Enter(requests.Insist(new SignInOp.AsGuest()));

    public void SignInAsGuestAsync(Action<BackendReply> failed) => requests.Insist(new SignInOp.AsGuest(), reply =>
    {
        if (!Enter(reply).IsSuccess)
            failed(reply);
    });

    /// <param name="done">Gets whether it succeeded and, if not, why.</param>
    public void SignInWith(FederationKind provider, Action<bool, string> done) => WithToken(provider, token =>
    {
        var isGoogle = provider == FederationKind.Google;
        if (token == "")
        {
            done(false, Localization.Get(isGoogle ? "SignIn_Google_Failed" : "SignIn_Facebook_Failed"));
            return;
        }

        requests.Insist(new SignInOp.Federated(token, provider, isGoogle ? "gpgs 인증" : "fb signup"), reply =>
        {
            done(WarnIfBlocked(reply).IsSuccess, reply.IsSuccess ? "" : reply.ToString());
            Enter(reply);
        });
    });

    public string TokenOf(LoginType type) => ProviderOf(type) is { } provider ? Services.Provider(provider).Token : "";

    /// <summary>
    /// Turns the guest account into one of the provider's. When the player backs out of the provider's dialog, nothing follows.
    /// </summary>
    public void Link(LoginType type, Action<BackendReply> done)
    {
        if (ProviderOf(type) is not { } provider)
            return;

        WithToken(provider, token =>
        {
            if (token == "")
                return;

            requests.Send(new AccountOp.Link(token, provider), reply =>
            {
                if (reply.IsSuccess)
                    Kind = type;
                done(reply);
            });
        });
    }

    /// <summary>Stores the country that was detected at start-up, if it is one that the back end knows.</summary>
    public void SetUserCountry()
    {
        if (Enum.GetNames<NationalCode>().Contains(PlayerRegistry.CountryCode))
            UpdateCountryCode(Enum.Parse<NationalCode>(PlayerRegistry.CountryCode));
    }

    public void UpdateCountryCode(NationalCode country) => requests.Send(new AccountOp.SetCountry((int)country), null);

    /// <summary>Reads an account's country code; without an id, the player's own. Empty when it has none or the read fails.</summary>
    public void GetCountryCode(string? accountId, Action<string> done) =>
        requests.Send(new AccountOp.ReadCountry(accountId), reply => done(reply.Json?.TextCell("contry") ?? ""));

    /// <summary>Looks up the id of the account that has a nickname. Empty when there is none or the read fails.</summary>
    public void FindByNickname(string nickname, Action<string> done) => GetGamerIndateByNickname(
        nickname, found => done(IdIn(found)), failed => done(IdIn(failed)));

    /// <summary>Looks up an account by nickname; the reply goes to <paramref name="success"/> or <paramref name="error"/>.</summary>
    public void GetGamerIndateByNickname(string userNickName, Action<BackendReply>? success, Action<BackendReply>? error) =>
        requests.Send(new AccountOp.FindByNickname(userNickName), reply => (reply.IsSuccess ? success : error)?.Invoke(reply));

    /// <summary>After a log-out or withdrawal. A guest account cannot be entered again, so the device forgets it.</summary>
    internal void MarkSignedOut()
    {
        HasSignedOut = true;
        if (Kind == LoginType.Guest)
            Services.Device.ForgetGuest();
    }

    /// <summary>After a withdrawal, nothing is known of the account that was left.</summary>
    internal void ForgetKind() => Kind = LoginType.None;

    internal void Reset()
    {
        IsSignedIn = HasUserInfo = IsNew = false;
        Nickname = Id = "";
    }

    /// <summary>Takes up a session that the back end already holds: it reads who is signed in, and loads nothing more.</summary>
    public void Resume()
    {
        (IsSignedIn, HasSignedOut) = (true, false);
        OnBackendAuthorized();
    }

    /// <summary>Reads who has signed in; the game cannot go on without knowing.</summary>
    public void OnBackendAuthorized() => requests.Require(new AccountOp.UserInfo(), ReadUserInfo);

    /// <summary>The account kind from the back end's name for it; one that the game does not know is taken to be Apple's.</summary>
    public void SetLoginType(string? type) => Kind = KindOf(type);

    /// <summary>Loads the player's rows, unless the account is new: its rows are made with its first nickname.</summary>
    public void GetQuorvelUserInfo(bool insertUser)
    {
        if (HasUserInfo && !insertUser)
            UserData.Instance.GetUserData();
    }

    /// <summary>
    /// Lets the game services know the player, without asking: only a device that remembers its account is signed in there.
    /// </summary>
    public static void SocialLogin() => Services.Provider(FederationKind.Google).AuthenticateQuietly(_ => { });

    private BackendReply Enter(BackendReply reply)
    {
        if (!reply.IsSuccess)
            return reply;

        Resume();
        SignedIn?.Invoke();
        return reply;
    }

    private void ReadUserInfo(BackendReply reply)
    {
        var row = reply.Json?["row"] ?? throw new FormatException("The user info has no row.");
        SetLoginType(row["subscriptionType"]?.ToString());
        Id = row["inDate"]?.ToString() ?? "";
        // A new account has no nickname yet; the one known until now stays.
        var nickname = row["nickname"];
        IsNew = nickname is null;
        if (nickname != null)
            Nickname = nickname.ToString();
        HasUserInfo = true;
        if (IsNew)
            SetUserCountry();

        BackEndMatchManager.Instance.GetMatchList(() => GetQuorvelUserInfo(IsNew));
    }

    private static string IdIn(BackendReply reply) => reply.Rows.FirstOrDefault()?.TextCell("inDate") ?? "";

    private static void WithToken(FederationKind kind, Action<string> use)
    {
        var provider = Services.Provider(kind);
        if (provider.IsAuthenticated)
            use(provider.Token);
        else
            provider.Authenticate(_ => use(provider.Token));
    }

    private static BackendReply WarnIfBlocked(BackendReply reply)
    {
        // The error code is the operator's reason.
        if (reply.StatusCode == "403")
            Tell.Warning("System_Message337", reply.ErrorCode);
        return reply;
    }

    private static FederationKind? ProviderOf(LoginType type) => type switch
    {
        LoginType.Google => FederationKind.Google,
        LoginType.Facebook => FederationKind.Facebook,
        _ => null,
    };

    private static LoginType KindOf(string? subscriptionType) => subscriptionType switch
    {
        null or "" => LoginType.None,
        "customSignUp" => LoginType.Guest,
        "google" => LoginType.Google,
        "facebook" => LoginType.Facebook,
        _ => LoginType.Apple,
    };
}
