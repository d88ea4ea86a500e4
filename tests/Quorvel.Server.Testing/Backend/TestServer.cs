using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Contracts.Backend;
using Quorvel.Server;
using Quorvel.Server.Admin;
using Quorvel.Server.Charts;
using Quorvel.Server.Storage;

namespace Quorvel.Testing.Backend;

/// <summary>The real server with its database in memory, on a clock that the test moves. Nothing runs on another thread.</summary>
public sealed class TestServer : IDisposable
{
    /// <summary>A Wednesday noon, far from the edges of the day, the week and the month.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2030, 5, 15, 12, 0, 0, TimeSpan.Zero);

    // Game data never changes once read, so hundreds of servers need read it only once.
    private static readonly ConcurrentDictionary<string, Lazy<GameData>> LoadedData = [];

    private readonly Database database = Database.InMemory();
    private readonly GameData data;
    private readonly ServerOptions options;
    private readonly RecordingLog log = new();
    private readonly List<TestDevice> devices = [];
    private GameServer core;

    /// <param name="contentFolder">Built content, or a fixture laid out like it.</param>
    /// <param name="seed">Of the draws.</param>
    public TestServer(string contentFolder, FakeTimeProvider? clock = null, int seed = 1)
    {
        Clock = clock ?? new FakeTimeProvider(DefaultStart);
        data = LoadedData.GetOrAdd(contentFolder, folder => new Lazy<GameData>(() => GameData.Load(folder))).Value;
        options = new ServerOptions { Time = Clock, Log = log, Random = new Random(seed), PassphraseRounds = 1 };
        core = new GameServer(database, data, options);
    }

    public FakeTimeProvider Clock { get; }

    /// <summary>What the server has logged as an error so far, each of which a game saw only as a quiet 500.</summary>
    public IReadOnlyList<string> Errors => log.Errors;

    public bool IsRunning { get; private set; } = true;

    public Administration Admin => core.Admin;

    /// <summary>Null while stopped.</summary>
    public GameServer? Running => IsRunning ? core : null;

    /// <summary>A device with its own network. Connecting again with the same profile folder is a restart of that game.</summary>
    /// <param name="gameLog">Also gets what the stand-ins log.</param>
    public TestDevice Connect(string profileFolder, ILogger? gameLog = null)
    {
        var device = new TestDevice(this, profileFolder, gameLog);
        devices.Add(device);
        return device;
    }

    /// <summary>Requests fail and realtime connections break until <see cref="Start"/>.</summary>
    public void Stop()
    {
        IsRunning = false;
        core.Dispose();
    }

    /// <summary>Starts again with nothing but the database.</summary>
    public void Start()
    {
        core = new GameServer(database, data, options);
        IsRunning = true;
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>
    /// The body of a GET such as "content/BundleIndex.data" or "/pages/terms.en"; null when there is none or the server
    /// is stopped.
    /// </summary>
    public byte[]? Get(string address, string languages = "") =>
        Running?.Site.Get(new Uri(MemoryServerLink.Address, address).AbsolutePath, languages)?.ReadAllBytes();

    /// <param name="player">A nickname or an account id, here and below.</param>
    public string AccountId(string player) => database.Read(() => Admin.IdOf(player));

    /// <summary>The player's stored row in a table; null when there is none.</summary>
    public Columns? Row(string player, string table) => database.Read(() => core.Stores.Rows.OwnedBy(Admin.IdOf(player), table)?.Columns);

    /// <summary>Writes columns into the player's row, making it if need be. A running game does not notice.</summary>
    public void Seed(string player, string table, Columns values) => database.Write(() =>
    {
        string accountId = Admin.IdOf(player);
        var existing = core.Stores.Rows.OwnedBy(accountId, table);
        var row = existing ?? new PlayerRow(Secrets.NewId(), table, accountId, []);
        foreach (var (column, value) in values)
            row.Columns[column] = value;

        if (existing == null)
            core.Stores.Rows.Add(row, StoredForms.ToJson(row.Columns));
        else
            core.Stores.Rows.Update(row, StoredForms.ToJson(row.Columns));
    });

    /// <summary>Puts the player on the ranking with that title.</summary>
    public void SeedScore(string player, string ranking, int score) =>
        database.Write(() => core.Stores.Rankings.SetScore(ranking, Admin.IdOf(player), score));

    public long? Score(string player, string ranking) =>
        database.Read(() => core.Stores.Rankings.LineOf(ranking, Admin.IdOf(player))?.Score);

    /// <summary>Makes an account that has a nickname and nothing else, and returns its id.</summary>
    public string SeedAccount(string nickname) => database.Write(() =>
    {
        string id = Secrets.NewId();
        core.Stores.Accounts.Add(id, Server.Accounts.AccountKinds.Guest, Secrets.NewToken());
        core.Stores.Accounts.SetNickname(id, nickname);
        return id;
    });

    /// <summary>Makes a friend request and, unless told otherwise, accepts it.</summary>
    public void SeedFriendship(string from, string to, bool isAccepted = true) => database.Write(() =>
    {
        core.Stores.Friends.AddRequest(Admin.IdOf(from), Admin.IdOf(to));
        if (isAccepted)
            core.Stores.Friends.Accept(Admin.IdOf(from), Admin.IdOf(to));
    });

    /// <summary>Forgets the player's session, as when the account signs in on another device: the token that the game holds is refused.</summary>
    public void EndSessionOf(string player) => database.Write(() => core.Stores.Accounts.SetToken(Admin.IdOf(player), null));

    public string? PushToken(string player) => database.Read(() => core.Stores.Accounts.PushTokenOf(Admin.IdOf(player)));

    /// <summary>The entries of all game logs together.</summary>
    public int LogCount => database.Read(() => core.Stores.Journal.CountLogs());

    /// <summary>The entries of a game log such as "Dia_Log", oldest first.</summary>
    public IReadOnlyList<Columns> Logs(string kind) =>
        [.. database.Read(() => core.Stores.Journal.Logs(kind)).Select(StoredForms.FromJson<Columns>)];

    /// <summary>Throws when the server has logged an error, which it otherwise answers with a quiet 500.</summary>
    public void Dispose()
    {
        devices.ForEach(device => device.Dispose());
        Stop();
        database.Dispose();
        if (log.Errors.Count > 0)
            throw new InvalidOperationException($"The server failed: {log.Errors[0]}");
    }
}
