/*
 * Keeps the sign-in users by kind and name, each with a passphrase hash and at most one token,
 * which is stored as a hash with its end.
 */
namespace Quorvel.Server.Storage;

/// <summary>The users of the stand-in sign-in providers.</summary>
internal sealed class IdentityStore(Database database, TimeProvider time)
{
    public string? PassphraseHashOf(string kind, string name) =>
        database.One<string>("SELECT PassphraseHash FROM Identities WHERE Kind = @kind AND Name = @name", new { kind, name });

    /// <summary>
    /// A token is valid only before its end: at that very moment it already gives null, as an
    /// unknown one does.
    /// </summary>
    public string? NameOfToken(string kind, string hash) => database.One<string>(
        "SELECT Name FROM Identities WHERE Kind = @kind AND TokenHash = @hash AND TokenExpiresAt > @now",
        new { kind, hash, now = time.Now() });

    public void Add(string kind, string name, string passphraseHash) => database.Execute(
        "INSERT INTO Identities (Kind, Name, PassphraseHash) VALUES (@kind, @name, @passphraseHash)", new { kind, name, passphraseHash });

    /// <summary>
    /// Replaces the user's earlier token, and changes nothing if the user does not exist.
    /// </summary>
    public void SetToken(string kind, string name, string hash, TimeSpan life) => database.Execute(
        "UPDATE Identities SET TokenHash = @hash, TokenExpiresAt = @end WHERE Kind = @kind AND Name = @name",
        new { kind, name, hash, end = time.In(life) });
}
