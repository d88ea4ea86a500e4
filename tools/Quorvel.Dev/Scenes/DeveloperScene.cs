/*
 * Turns a function that builds a node tree into a command that shows it in a game window. Command
 * wraps Open, which registers the tree as a scene under the command's own name, loads it and runs
 * the window. Scene components call OpenBundle and LoadSkeleton to read content from this
 * checkout's built bundles.
 */
using System.CommandLine;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Desktop.Playing;
using Quorvel.Desktop.Windowing;
using Quorvel.Engine;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;
using Quorvel.Game;

namespace Quorvel.Dev.Scenes;

/// <summary>A scene for trying out content. It needs no server: it reads the built bundles where they lie.</summary>
internal static class DeveloperScene
{
    public static Command Command(string name, string description, Func<Node> build)
    {
        var command = new Command(name, description);
        command.SetAction(_ => Open(name, build));
        return command;
    }

    public static Bundle OpenBundle(string name) => Bundle.OpenFile(ContentPaths.OfThisCheckout().BundleFile(name));

    /// <summary>
    /// A missing asset throws here, naming bundle and asset, so callers never get null.
    /// </summary>
    public static SkeletonData LoadSkeleton(string bundle, string name) =>
        OpenBundle(bundle).Load<SkeletonData>(name) ?? throw new BundleException($"{bundle} has no {name}.");

    private static int Open(string name, Func<Node> build)
    {
        try
        {
            string content = ContentLocation.Find();
            using var log = new ProfileLog(Path.GetDirectoryName(content)!);
            using var window = new GameWindow();
            var host = new GameHost(new HostOptions { Packaged = ContentLocation.OpenPackaged(content), Log = log });
            // The tree is built only when the scene's factory is called, not at registration.
            host.Scenes.Register(name, () => [build()]);
            host.Dispatcher.Post(() => host.Scenes.Load(name));
            window.Run(host);
            // Errors logged during the run also give exit code 1, even if nothing was thrown.
            return log.ErrorCount == 0 ? 0 : 1;
        }
        catch (Exception error) when (error is WindowException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
