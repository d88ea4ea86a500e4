using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Effects;

/// <summary>
/// A screen effect that is one SkSL pass. The shader has the inputs <c>picture</c> and <c>size</c>, in pixels, besides its own.
/// </summary>
public abstract class ShaderEffect(string code) : ScreenEffect
{
    private const string Inputs = "uniform shader picture; uniform float2 size;\n";

    private Pass? pass;

    protected virtual SKFilterMode Filter => SKFilterMode.Nearest;

    public override void Apply(SKImage source, SKCanvas target)
    {
        pass ??= new Pass(SKRuntimeEffect.CreateShader(Inputs + code, out string errors) ?? throw new InvalidOperationException(errors));
        using var picture = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(Filter));
        pass.Children["picture"] = picture;
        pass.Uniforms["size"] = new SKSize(source.Width, source.Height);
        SetInputs(pass.Uniforms, (float)source.Width / Canvas.Width);
        using var shader = pass.Effect.ToShader(pass.Uniforms, pass.Children);
        pass.Paint.Shader = shader;
        target.DrawRect(0, 0, source.Width, source.Height, pass.Paint);

        // While the picture is referred to, drawing the next frame would first have to copy the surface that it came from.
        pass.Paint.Shader = null;
    }

    protected internal override void OnDestroy()
    {
        pass?.Paint.Dispose();
        pass?.Uniforms.Dispose();
        pass?.Effect.Dispose();
    }

    protected abstract void SetInputs(SKRuntimeEffectUniforms inputs, float pixelsPerUnit);

    private sealed record Pass(SKRuntimeEffect Effect)
    {
        public SKRuntimeEffectUniforms Uniforms { get; } = new(Effect);

        public SKRuntimeEffectChildren Children { get; } = new(Effect);

        public SKPaint Paint { get; } = new() { BlendMode = SKBlendMode.Src };
    }
}
