/*
 * Reads and changes the accounts, one row each, found by id, token hash, login or nickname. The
 * finders share one column list and return null when nothing matches, while each setter updates
 * its columns by id and does nothing for an unknown id. Tokens arrive here already hashed, and
 * nicknames are compared through the key that KeyOf makes.
 */
namespace Quorvel.Server.Storage;

/// <summary>An account's login is the hash of its guest id, or the name of its identity at the provider.</summary>
internal sealed class AccountStore(Database database, TimeProvider time)
{
    /// <summary>
    /// Dapper fills the Account record through its constructor, so these columns must agree with
    /// its parameters in name, order and type. SQLite integers arrive as long, which is why Country
    /// is one there.
    /// </summary>
    private const string Select = "SELECT Id, Kind, Nickname, Country, BlockReason FROM Accounts";

    public int Count => database.One<int>("SELECT COUNT(*) FROM Accounts");

    public List<string> Ids() => database.All<string>("SELECT Id FROM Accounts");

    public Account? Find(string id) => database.One<Account>($"{Select} WHERE Id = @id", new { id });

    public Account? FindByToken(string hash) => database.One<Account>($"{Select} WHERE TokenHash = @hash", new { hash });

    public Account? FindByLogin(string kind, string login) =>
        database.One<Account>($"{Select} WHERE Kind = @kind AND Login = @login", new { kind, login });

    public Account? FindByNickname(string nickname) =>
        database.One<Account>($"{Select} WHERE NicknameKey = @key", new { key = KeyOf(nickname) });

    /// <summary>
    /// Null means either that the account has no push token or that there is no such account.
    /// </summary>
    public string? PushTokenOf(string id) => database.One<string>("SELECT PushToken FROM Accounts WHERE Id = @id", new { id });

    public void Add(string id, string kind, string login) => database.Execute(
        "INSERT INTO Accounts (Id, Kind, Login, CreatedAt) VALUES (@id, @kind, @login, @now)", new { id, kind, login, now = time.Now() });

    /// <summary>
    /// The id stays, so whatever refers to the account is kept, but the former login no longer
    /// finds it.
    /// </summary>
    public void SetLogin(string id, string kind, string login) =>
        database.Execute("UPDATE Accounts SET Kind = @kind, Login = @login WHERE Id = @id", new { id, kind, login });

    /// <summary>
    /// An account has one token hash, so a new one ends the token before it. After null,
    /// FindByToken cannot find the account, since SQL's = does not match null.
    /// </summary>
    public void SetToken(string id, string? hash) =>
        database.Execute("UPDATE Accounts SET TokenHash = @hash WHERE Id = @id", new { id, hash });

    /// <summary>
    /// Name and key must change together, because FindByNickname looks only at the key: "Ann" is
    /// stored with the key "ANN", which a search for "ann" also gives.
    /// </summary>
    public void SetNickname(string id, string nickname) => database.Execute(
        "UPDATE Accounts SET Nickname = @nickname, NicknameKey = @key WHERE Id = @id", new { id, nickname, key = KeyOf(nickname) });

    public void SetCountry(string id, int country) =>
        database.Execute("UPDATE Accounts SET Country = @country WHERE Id = @id", new { id, country });

    public void SetPushToken(string id, string? token) =>
        database.Execute("UPDATE Accounts SET PushToken = @token WHERE Id = @id", new { id, token });

    public void SetBlockReason(string id, string? reason) =>
        database.Execute("UPDATE Accounts SET BlockReason = @reason WHERE Id = @id", new { id, reason });

    public void Delete(string id)
    {
        // The identity goes first, since it is found through the Kind and Login of the account
        // row, which the last statement removes.
        database.Execute("DELETE FROM Identities WHERE (Kind, Name) IN (SELECT Kind, Login FROM Accounts WHERE Id = @id)", new { id });
        database.Execute("DELETE FROM Answers WHERE AccountId = @id", new { id });
        database.Execute("DELETE FROM Accounts WHERE Id = @id", new { id });
    }

    /// <summary>Under which a nickname is unique: two names that differ only in case are one.</summary>
    public static string KeyOf(string nickname) => nickname.ToUpperInvariant();
}
