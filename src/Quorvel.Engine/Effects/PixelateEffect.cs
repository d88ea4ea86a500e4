/*
 * Draws the picture in blocks counted from its centre, each in the one colour sampled at its
 * middle.
 */
using SkiaSharp;

namespace Quorvel.Engine.Effects;

public sealed class PixelateEffect() : ShaderEffect("""
    uniform float2 cell;

    half4 main(float2 at) {
        return picture.eval((floor((at - size / 2) / cell) + 0.5) * cell + size / 2);
    }
    """)
{
    /// <summary>The side of a square block in canvas units; 1 leaves the picture as it is.</summary>
    public float CellSize { get => CellWidth; set => CellWidth = CellHeight = value; }

    public float CellWidth { get; set; } = 1;

    public float CellHeight { get; set; } = 1;

    protected override void SetInputs(SKRuntimeEffectUniforms inputs, float pixelsPerUnit) =>
        inputs["cell"] = new SKSize(Pixels(CellWidth, pixelsPerUnit), Pixels(CellHeight, pixelsPerUnit));

    /// <summary>
    /// Rounds to whole pixels: 3 units at 0.5 pixels per unit give 1.5, so 2. The minimum of 1
    /// keeps the shader from dividing by zero.
    /// </summary>
    private static float Pixels(float units, float pixelsPerUnit) => Math.Max(1, MathF.Round(units * pixelsPerUnit));
}
