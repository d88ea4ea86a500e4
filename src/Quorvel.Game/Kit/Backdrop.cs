/*
 * Builds a canvas-sized node whose SkeletonView plays the animation named in Scenery.Rooftop,
 * asking the Skeletons_Lobby bundle for its data on every call.
 */
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Frame.Content;
using Quorvel.Rules;

namespace Quorvel.Game.Kit;

public static class Backdrop
{
    /// <summary>The lobby's animated rooftop, as large as the canvas.</summary>
    public static Node Rooftop(string name) => new Node(name).Sized(Canvas.Width, Canvas.Height).With(new SkeletonView
    {
        Autoplay = Scenery.Rooftop.Autoplay,
        IsOpaque = true,
        Data = ResourceBundle.Instance.LoadAsset<SkeletonData>(enAssetBundle.Skeletons_Lobby, Scenery.Rooftop.AssetName),
    });
}
