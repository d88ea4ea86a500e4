using System.Security.Cryptography;
using System.Text;

namespace Quorvel.Server;

internal static class Secrets
{
    public static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>What is stored in place of a token. Tokens are long and random, so a plain hash is enough.</summary>
    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
