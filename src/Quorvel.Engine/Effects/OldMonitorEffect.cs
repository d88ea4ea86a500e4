using SkiaSharp;

namespace Quorvel.Engine.Effects;

/// <summary>
/// A bulging tube with scan lines, and film grain and a vignette in the same pass: a full-screen pass is the costly part.
/// </summary>
public sealed class OldMonitorEffect() : ShaderEffect("""
    uniform float bend, slowScan, grain, vignette, time;

    half4 main(float2 at) {
        float2 p = at / size * 2 - 1;
        p *= 1 + 2.2 * p.yx * p.yx / (bend * bend);
        float band = slowScan * max(0, 1 - abs(fract(p.y * 0.5 - time * 0.35) - 0.5) * 9);
        p.x += band * 0.04 * (abs(fract(p.y * 9 + time * 5) - 0.5) * 4 - 1);

        half3 color = picture.eval((p + 1) / 2 * size).rgb;
        color = mix(color, dot(color, half3(0.4, 0.6, 0.2)) * half3(0.85, 1.05, 0.9), 0.65) + band * 0.14;
        color *= 0.68 + 0.9 * abs(fract(p.y * 60) - 0.5);

        float3 seed = fract(floor(at.xyx / size.y * 360) * 0.1031 + fract(time * 7.3));
        seed += dot(seed, seed.yzx + 33.33);
        color += (fract((seed.x + seed.y) * seed.z) - 0.5) * grain * 0.55;

        color *= 1 - vignette * dot(p, p) * 0.42;
        return half4(saturate(color) * saturate((1 - max(abs(p.x), abs(p.y))) * 90), 1);
    }
    """)
{
    /// <summary>The tube's radius: the smaller, the more it bulges. 5 is gentle, 3 strong.</summary>
    public float Bend { get; set; } = 5;

    /// <summary>A bright band rolls down the picture and tears it sideways.</summary>
    public bool SlowScan { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Grain { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Vignette { get; set; }

    protected override void SetInputs(SKRuntimeEffectUniforms inputs, float pixelsPerUnit)
    {
        inputs["bend"] = Bend;
        inputs["slowScan"] = SlowScan ? 1f : 0f;
        inputs["grain"] = Grain;
        inputs["vignette"] = Vignette;
        inputs["time"] = (float)(Clock.Time % 1000);
    }
}
