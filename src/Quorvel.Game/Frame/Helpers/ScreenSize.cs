using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>On a full-screen background: records its size once, and scales each newly listed skeleton to it.</summary>
public sealed class ScreenSize : Component
{
    protected override void OnCreate() => GUIManager.Instance.SkeletonScaleList.Clear();

    protected override void OnUpdate()
    {
        if (CommonManager.Existing is not { } common)
            return;
        if (common.stretchWidth == 0 && common.stretchHeight == 0)
            (common.stretchWidth, common.stretchHeight) = (Node.Width, Node.Height);

        var popups = GUIManager.Instance;
        foreach (var skeleton in popups.SkeletonScaleList)
            skeleton.Scale = popups.ResolutionScale();
        popups.SkeletonScaleList.Clear();
    }
}
