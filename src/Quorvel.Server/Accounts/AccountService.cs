/*
 * Answers the account requests of a known caller by matching the request's type to one arm of
 * Handle. Arms that change something run their store calls through Do, which turns them into the
 * plain success reply, and a refusal is returned before anything is written. Nicknames, links and
 * logs are checked first and written by a separate store call, so the result is only right if no
 * other request writes in between.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Accounts;

/// <param name="logShare">How many game logs an hour each player may write whatever others write.</param>
/// <param name="serverLogs">What the players together may log past their shares.</param>
internal sealed partial class AccountService(Stores stores, IdentityProvider identities, Outbox outbox, int logShare, LogAllowance serverLogs)
{
    private const int MaxPushTokenLength = 256;
    private const int MaxLogKindLength = 64;
    /// <summary>
    /// Compared with the length of the JSON text, so it counts UTF-16 characters and not bytes;
    /// exactly 4096 still passes.
    /// </summary>
    private const int MaxLogLength = 4096;
    private const int LogsKeptPerAccount = 1000;

    /// <summary>
    /// The constructor's logShare is a number per hour, so another span here would change what that
    /// number means.
    /// </summary>
    private static readonly TimeSpan LogShareSpan = TimeSpan.FromHours(1);

    private readonly AccountStore accounts = stores.Accounts;

    /// <summary>
    /// Arms are tried from top to bottom, so the guarded SetCountry and RegisterPushToken arms must
    /// stay above the plain ones: a push token of 0 or 257 characters is refused before the writing
    /// arm can match it. For nicknames, a null refusal lets ?? go on to the right-hand side.
    /// </summary>
    public BackendReply Handle(Account caller, AccountOp request) => request switch
    {
        AccountOp.UserInfo => BackendReply.Ok(new()
        {
            ["row"] = new JsonObject { ["subscriptionType"] = caller.Kind, ["nickname"] = caller.Nickname, ["inDate"] = caller.Id },
        }),
        AccountOp.Link link => Link(caller, link),
        AccountOp.FederatedAccountExists check => AccountExists(check),
        AccountOp.Withdraw => Do(() =>
        {
            accounts.Delete(caller.Id);
            outbox.EndSession(caller.Id);
        }),
        AccountOp.CheckNickname check => RefuseNickname(caller, check.Nickname) ?? BackendReply.Done,
        AccountOp.SetNickname set => RefuseNickname(caller, set.Nickname) ?? Do(() =>
        {
            accounts.SetNickname(caller.Id, set.Nickname);
            stores.Rows.Rename(caller.Id, set.Nickname);
        }),
        AccountOp.SetCountry set when !Enum.IsDefined((NationalCode)set.Country) => Refusal.Malformed("country"),
        AccountOp.SetCountry set => Do(() => accounts.SetCountry(caller.Id, set.Country)),
        AccountOp.ReadCountry read => CountryOf(read.AccountId == null ? caller : accounts.Find(read.AccountId)),
        AccountOp.FindByNickname find => accounts.FindByNickname(find.Nickname) is { } found
            ? BackendReply.OkRows([new() { ["inDate"] = Cell.Text(found.Id), ["nickname"] = Cell.Text(found.Nickname!) }])
            : Refusal.NotFound("player"),
        AccountOp.RegisterPushToken { DeviceToken.Length: 0 or > MaxPushTokenLength } => Refusal.Malformed("push token"),
        AccountOp.RegisterPushToken push => Do(() => accounts.SetPushToken(caller.Id, push.DeviceToken)),
        AccountOp.RemovePushToken => Do(() => accounts.SetPushToken(caller.Id, null)),
        AccountOp.InsertLog entry => InsertLog(caller, entry),
        _ => throw new UnreachableException(),
    };

    /// <summary>
    /// \A and \z tie the pattern to the whole text; $ would also let a trailing line break through.
    /// Spaces and punctuation fail, and so does a single character.
    /// </summary>
    [GeneratedRegex(@"\A[a-zA-Z0-9가-힣]{2,20}\z")]
    private static partial Regex ValidNickname { get; }

    private static BackendReply Do(Action change)
    {
        change();
        return BackendReply.Done;
    }

    private static BackendReply CountryOf(Account? account)
    {
        // Null means that the request named an id that no account has; a request without an id
        // reads the caller's own account.
        if (account == null)
            return Refusal.NotFound("player");

        // The game reads both spellings.
        string code = account.Country == (int)NationalCode.NONE ? "" : ((NationalCode)account.Country).ToString();
        return BackendReply.Ok(new() { ["country"] = Cell.Text(code), ["contry"] = Cell.Text(code) });
    }

    private BackendReply? RefuseNickname(Account caller, string nickname)
    {
        if (!ValidNickname.IsMatch(nickname))
            return Refusal.Malformed("nickname");
        // A holder with the caller's own id is no conflict, so a player may check or set the
        // nickname it already has.
        return accounts.FindByNickname(nickname) is { } holder && holder.Id != caller.Id ? Refusal.Conflict("the nickname is taken") : null;
    }

    private BackendReply Link(Account caller, AccountOp.Link link)
    {
        if (identities.NameOfToken(link.Kind, link.ProviderToken) is not { } name)
            return Refusal.Malformed("provider token");

        string kind = AccountKinds.Of(link.Kind);
        if (accounts.FindByLogin(kind, name) is { } holder)
            return holder.Id == caller.Id ? BackendReply.Done : Refusal.Conflict("that user already has an account");

        // Only a guest account can take on a provider's login. Repeating the same link never gets
        // here, because the caller is then found as the holder above and the reply is success
        // without a write.
        return caller.Kind == AccountKinds.Guest ? Do(() => accounts.SetLogin(caller.Id, kind, name)) : Refusal.Malformed("account kind");
    }

    private BackendReply AccountExists(AccountOp.FederatedAccountExists check)
    {
        if (identities.NameOfToken(check.Kind, check.ProviderToken) is not { } name)
            return Refusal.Malformed("provider token");
        // Both outcomes are successes: Done when the identity has no account yet, Ok with an empty
        // object when it has one.
        return accounts.FindByLogin(AccountKinds.Of(check.Kind), name) == null ? BackendReply.Done : BackendReply.Ok([]);
    }

    private BackendReply InsertLog(Account caller, AccountOp.InsertLog entry)
    {
        string json = StoredForms.ToJson(entry.Values);
        if (entry.Kind.Length > MaxLogKindLength || json.Length > MaxLogLength)
            return Refusal.TooLarge("log entry");

        // With a share of 10, a player with 9 logs in the last hour is still within it, and one
        // with 10 is not. TryTake comes after || so that the common allowance is drawn on only
        // past the share; swapping the two would let everyone use it up.
        bool isWithinShare = stores.Journal.CountLogsSince(caller.Id, LogShareSpan) < logShare;
        return isWithinShare || serverLogs.TryTake()
            ? Do(() => stores.Journal.AddLog(caller.Id, entry.Kind, json, LogsKeptPerAccount))
            : Refusal.TooOften;
    }
}
