using SkiaSharp;

namespace Quorvel.Engine.Effects;

public sealed class PixelateEffect() : ShaderEffect("""
    uniform float cell;

    half4 main(float2 at) {
        return picture.eval((floor((at - size / 2) / cell) + 0.5) * cell + size / 2);
    }
    """)
{
    /// <summary>The side of a block in canvas units; 1 leaves the picture as it is.</summary>
    public float CellSize { get; set; } = 1;

    protected override void SetInputs(SKRuntimeEffectUniforms inputs, float pixelsPerUnit) =>
        inputs["cell"] = Math.Max(1, MathF.Round(CellSize * pixelsPerUnit));
}
