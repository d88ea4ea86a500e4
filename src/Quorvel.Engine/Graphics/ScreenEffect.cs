using Quorvel.Engine.Scenes;
using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>On a camera's node: while enabled, it reworks the picture as it stands when that camera has been drawn.</summary>
public abstract class ScreenEffect : Component
{
    /// <summary>Covers the area of the source's size at the target's origin, in pixels.</summary>
    public abstract void Apply(SKImage source, SKCanvas target);
}
