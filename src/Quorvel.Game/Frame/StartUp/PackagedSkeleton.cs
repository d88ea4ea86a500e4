using Quorvel.Engine.Skeletons;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>The skeletons that ship with the game, for the screens before the download.</summary>
internal static class PackagedSkeleton
{
    public static Node Node(string name, string path, string? autoplay = null) =>
        new Node(name).With(new SkeletonView { Autoplay = autoplay, Data = GameHost.Current.Packaged.Load<SkeletonData>(path) });
}
