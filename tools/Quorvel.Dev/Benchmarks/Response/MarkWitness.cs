using Quorvel.Engine.Graphics;

namespace Quorvel.Dev.Benchmarks.Response;

/// <summary>
/// Rides on a judgement mark and draws nothing. The renderer calls it exactly when it draws the mark's node, so it tells which frame
/// first put the mark on screen.
/// </summary>
internal sealed class MarkWitness : Drawable
{
    public bool WasShown { get; set; }

    /// <summary>Shown anew, and not yet seen on screen.</summary>
    public bool IsAwaited { get; set; }

    /// <summary>The frame that drew the mark since it was last shown, or null while none has.</summary>
    public long? DrawnIn { get; set; }

    public override void Draw(Painter painter, float alpha) => DrawnIn ??= Host.Clock.Frame;
}
