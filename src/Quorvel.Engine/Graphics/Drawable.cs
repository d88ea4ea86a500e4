using Quorvel.Engine.Scenes;
using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>A component that is seen. A node's drawables are drawn in the order they were added, behind its children.</summary>
public abstract class Drawable : Component
{
    /// <summary>It fills its node's box without a gap. While that box covers the canvas, nothing behind it is drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// Paints in canvas units around the node's origin, with y DOWN. It must not change the game: a headless game is never drawn.
    /// </summary>
    /// <param name="alpha">The node's alpha times its ancestors'.</param>
    public abstract void Draw(Painter painter, float alpha);

    /// <summary>True when nothing is drawn outside the node's box, so that the drawable can be skipped when that is out of sight.</summary>
    protected internal virtual bool StaysInBox => false;

    protected static SKColor Fade(SKColor color, float alpha) => color.WithAlpha((byte)(color.Alpha * alpha + 0.5f));
}
