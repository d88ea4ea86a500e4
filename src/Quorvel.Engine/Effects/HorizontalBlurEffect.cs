using SkiaSharp;

namespace Quorvel.Engine.Effects;

/// <summary>Five copies of the picture side by side, as through the wrong glasses.</summary>
public sealed class HorizontalBlurEffect() : ShaderEffect("""
    uniform float offset;

    half4 main(float2 at) {
        float2 gap = float2(offset * size.x * 2, 0);
        return picture.eval(at) * 0.24
            + (picture.eval(at - gap) + picture.eval(at + gap)) * 0.21
            + (picture.eval(at - 2 * gap) + picture.eval(at + 2 * gap)) * 0.17;
    }
    """)
{
    /// <summary>How far the copies lie apart, as a fraction of the picture's width; 0.008 is strong.</summary>
    public float Offset { get; set; }

    protected override void SetInputs(SKRuntimeEffectUniforms inputs, float pixelsPerUnit) => inputs["offset"] = Offset;
}
