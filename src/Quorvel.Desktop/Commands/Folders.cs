/*
 * Defines the data and content folder options; both are recursive, so they are also accepted after
 * a subcommand's name.
 */
using System.CommandLine;
using Quorvel.Game;

namespace Quorvel.Desktop.Commands;

/// <summary>The two folders that every command works with.</summary>
public static class Folders
{
    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; DesktopGame creates
    /// what it needs below it.
    /// </summary>
    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quorvel");

    public static Option<string> DataOption() => new("--data")
    {
        Description = "The folder of the profiles and the server's database",
        HelpName = "DIR",
        DefaultValueFactory = _ => DefaultData,
        Recursive = true,
    };

    public static Option<string> ContentOption() => new("--content")
    {
        Description = "The built content",
        DefaultValueFactory = _ => ContentLocation.Folder,
        Recursive = true,
        Hidden = true,
    };
}
