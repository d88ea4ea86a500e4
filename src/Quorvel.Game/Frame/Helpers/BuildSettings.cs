using System.Reflection;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>What whoever ships the game has set when building it. The project file lists the names.</summary>
internal static class BuildSettings
{
    /// <summary>Empty when it was not set.</summary>
    public static string Get(string name) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(setting => setting.Key == name)?.Value ?? "";
}
