/*
 * Works out the default data and content folders, and makes the options that override them.
 */
using System.CommandLine;

namespace Quorvel.Server.Commands;

/// <summary>The two folders that every command works with.</summary>
public static class Folders
{
    /// <summary>
    /// DoNotVerify returns the path even where the system's folder does not exist yet. Without it
    /// the result would be empty, and the data would land in a "Quorvel" folder under the current
    /// directory.
    /// </summary>
    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quorvel");

    /// <summary>Programs are built into artifacts/bin/project/configuration, and the content into artifacts/content.</summary>
    public static string BuiltContent => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content"));

    /// <summary>
    /// Recursive lets the option also stand after a subcommand. Each call makes a new object, so
    /// the commands must share one to read its value.
    /// </summary>
    public static Option<string> DataOption() => new("--data")
    {
        Description = "The folder of the profiles and the server's database",
        HelpName = "DIR",
        DefaultValueFactory = _ => DefaultData,
        Recursive = true,
    };

    /// <summary>
    /// Hidden only keeps it out of the help; it can still be given.
    /// </summary>
    public static Option<string> ContentOption() => new("--content")
    {
        Description = "The built content",
        DefaultValueFactory = _ => BuiltContent,
        Recursive = true,
        Hidden = true,
    };
}
