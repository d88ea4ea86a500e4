using System.Security.Cryptography;
using System.Text;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Accounts;

/// <summary>
/// Each identity's salt is this server's random one with the provider and the name added. So it is known without a look-up, and
/// the slow hash can be made before the request takes its turn at the database.
/// </summary>
/// <remarks>
/// A hash is slow on purpose, and the addresses that ask for one can be many, so the hashes have a few threads of their own and a
/// short queue, and the rest of the machine stays with the players who are playing. When the queue is full, the network that had
/// a hash made longest ago keeps its place and the one that had one last is turned away at once: a crowd that keeps the hashers
/// busy cannot keep out a player who signs in now and then.
/// </remarks>
internal sealed class PassphraseHasher : IDisposable
{
    private const string SaltSetting = "PassphraseSalt";
    private const int HashLength = 32;

    /// <summary>Networks whose last hash is further back than this many hashes count as never hashed for.</summary>
    private const int RememberedHashes = 4096;

    private readonly string serverSalt;
    private readonly int rounds;
    private readonly int capacity;
    private readonly Lock gate = new();
    private readonly List<Waiting> waiting = [];
    private readonly Dictionary<string, long> lastHashFor = [];
    private readonly SemaphoreSlim waitingCount = new(0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread[] hashers;
    private long hashes;

    /// <param name="hashers">How many hashes are made at once; as many again may wait.</param>
    public PassphraseHasher(SettingStore settings, int rounds, int hashers)
    {
        this.rounds = rounds;
        capacity = hashers;
        serverSalt = settings.Find(SaltSetting) ?? Secrets.NewToken();
        settings.Set(SaltSetting, serverSalt);

        this.hashers = [.. Enumerable.Range(0, hashers).Select(_ => new Thread(Work) { Name = "Passphrases", IsBackground = true })];
        foreach (var thread in this.hashers)
            thread.Start();
    }

    /// <param name="network">Where the request comes from, as the server's limits count addresses.</param>
    /// <returns>
    /// The hash, or null when the name or the passphrase is not acceptable; null instead of a task, or a cancelled task, when it was
    /// turned away.
    /// </returns>
    public Task<string?>? TryHash(SignInOp.Identify identity, string network)
    {
        string name = IdentityProvider.NameOf(identity);
        if (name.Length is < SignInOp.Identify.MinNameLength or > SignInOp.Identify.MaxNameLength
            || identity.Passphrase.Length is < SignInOp.Identify.MinPassphraseLength or > SignInOp.Identify.MaxPassphraseLength)
        {
            return Task.FromResult<string?>(null);
        }

        var newcomer = new Waiting(identity.Passphrase, Encoding.UTF8.GetBytes($"{serverSalt}/{identity.Kind}/{name}"), network);
        bool isCounted = false;
        lock (gate)
        {
            if (stopping.IsCancellationRequested)
                return null;
            if (waiting.Count == capacity)
            {
                var last = waiting.MaxBy(LastHashFor)!;
                if (LastHashFor(last) <= LastHashFor(newcomer))
                    return null;

                // A hasher that has been woken for the one turned away takes the newcomer instead.
                waiting.Remove(last);
                last.Hash.TrySetCanceled();
                isCounted = !waitingCount.Wait(0);
            }

            waiting.Add(newcomer);
        }

        if (!isCounted)
            waitingCount.Release();
        return newcomer.Hash.Task;
    }

    public void Dispose()
    {
        lock (gate)
            stopping.Cancel();
        foreach (var thread in hashers)
            thread.Join();
        waiting.ForEach(left => left.Hash.TrySetCanceled());
    }

    private long LastHashFor(Waiting request) => lastHashFor.GetValueOrDefault(request.Network, long.MinValue);

    private void Work()
    {
        while (true)
        {
            try
            {
                waitingCount.Wait(stopping.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            Waiting next;
            lock (gate)
            {
                // Among those with the same claim, the first to come.
                next = waiting.MinBy(LastHashFor)!;
                waiting.Remove(next);
                lastHashFor[next.Network] = ++hashes;
                if (lastHashFor.Count > RememberedHashes)
                {
                    foreach (var (network, _) in lastHashFor.Where(pair => pair.Value < hashes - (RememberedHashes / 2)).ToList())
                        lastHashFor.Remove(network);
                }
            }

            byte[] hash = Rfc2898DeriveBytes.Pbkdf2(next.Passphrase, next.Salt, rounds, HashAlgorithmName.SHA512, HashLength);
            next.Hash.SetResult(Convert.ToHexStringLower(hash));
        }
    }

    private sealed class Waiting(string passphrase, byte[] salt, string network)
    {
        public string Passphrase => passphrase;

        public byte[] Salt => salt;

        public string Network => network;

        public TaskCompletionSource<string?> Hash { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
