namespace Quorvel.Services.StandIns;

public enum IdentityProblem
{
    None,

    /// <summary>The name needs 2 to 32 characters and the passphrase at least 6.</summary>
    Invalid,

    /// <summary>The name is known, with another passphrase.</summary>
    WrongPassphrase,

    /// <summary>The server is checking as many passphrases as it can, and turned this one away for now.</summary>
    Busy,
}
