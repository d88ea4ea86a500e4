using System.Security.Cryptography;
using System.Text;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Accounts;

/// <summary>
/// Each identity's salt is this server's random one with the provider and the name added. So it is known without a look-up, and
/// the slow hash can be made before the request takes its turn at the database.
/// </summary>
internal sealed class PassphraseHasher
{
    private const string SaltSetting = "PassphraseSalt";
    private const int HashLength = 32;

    private readonly string serverSalt;
    private readonly int rounds;

    public PassphraseHasher(SettingStore settings, int rounds)
    {
        this.rounds = rounds;
        serverSalt = settings.Find(SaltSetting) ?? Secrets.NewToken();
        settings.Set(SaltSetting, serverSalt);
    }

    /// <summary>Null when the name or the passphrase is not acceptable.</summary>
    public string? Hash(SignInOp.Identify identity)
    {
        string name = IdentityProvider.NameOf(identity);
        if (name.Length is < SignInOp.Identify.MinNameLength or > SignInOp.Identify.MaxNameLength
            || identity.Passphrase.Length is < SignInOp.Identify.MinPassphraseLength or > SignInOp.Identify.MaxPassphraseLength)
        {
            return null;
        }

        byte[] salt = Encoding.UTF8.GetBytes($"{serverSalt}/{identity.Kind}/{name}");
        return Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(identity.Passphrase, salt, rounds, HashAlgorithmName.SHA512, HashLength));
    }
}
