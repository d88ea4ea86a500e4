using System.Collections.Concurrent;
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
/// A hash is slow on purpose, and the addresses that ask for one are many, so the hashes have a few threads of their own and a
/// short queue: one more than that is turned away at once, and the rest of the machine stays with the players who are playing.
/// </remarks>
internal sealed class PassphraseHasher : IDisposable
{
    private const string SaltSetting = "PassphraseSalt";
    private const int HashLength = 32;

    private readonly string serverSalt;
    private readonly int rounds;
    private readonly BlockingCollection<(string Passphrase, byte[] Salt, TaskCompletionSource<string?> Hash)> waiting;
    private readonly Thread[] hashers;

    /// <param name="hashers">How many hashes are made at once; as many again may wait.</param>
    public PassphraseHasher(SettingStore settings, int rounds, int hashers)
    {
        this.rounds = rounds;
        serverSalt = settings.Find(SaltSetting) ?? Secrets.NewToken();
        settings.Set(SaltSetting, serverSalt);

        // Counting those being hashed, which have left the queue.
        waiting = new(boundedCapacity: hashers);
        this.hashers = [.. Enumerable.Range(0, hashers).Select(_ => new Thread(Work) { Name = "Passphrases", IsBackground = true })];
        foreach (var thread in this.hashers)
            thread.Start();
    }

    /// <returns>
    /// The hash, or null when the name or the passphrase is not acceptable; null instead of a task when the hashers are all busy
    /// and their queue is full.
    /// </returns>
    public Task<string?>? TryHash(SignInOp.Identify identity)
    {
        string name = IdentityProvider.NameOf(identity);
        if (name.Length is < SignInOp.Identify.MinNameLength or > SignInOp.Identify.MaxNameLength
            || identity.Passphrase.Length is < SignInOp.Identify.MinPassphraseLength or > SignInOp.Identify.MaxPassphraseLength)
        {
            return Task.FromResult<string?>(null);
        }

        var hash = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        byte[] salt = Encoding.UTF8.GetBytes($"{serverSalt}/{identity.Kind}/{name}");
        try
        {
            return waiting.TryAdd((identity.Passphrase, salt, hash)) ? hash.Task : null;
        }
        catch (InvalidOperationException)
        {
            return null; // The server is stopping.
        }
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        foreach (var thread in hashers)
            thread.Join();
    }

    private void Work()
    {
        foreach (var (passphrase, salt, hash) in waiting.GetConsumingEnumerable())
            hash.SetResult(Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, rounds, HashAlgorithmName.SHA512, HashLength)));
    }
}
