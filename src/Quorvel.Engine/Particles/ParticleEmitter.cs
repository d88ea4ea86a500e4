using System.Numerics;
using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Particles;

/// <summary>
/// Bursts or a stream of particles. A particle's place is worked out from its number and its age when it is drawn, so an emitter
/// costs nothing while it is not. Playing and stopping reach the emitters below this one too.
/// </summary>
/// <param name="playsWhenShown">Starts whenever its node becomes active.</param>
public sealed class ParticleEmitter(ParticleStyle style, bool playsWhenShown = false) : Drawable
{
    private const int OverlappingBursts = 4;
    private const float SparkLength = 3;
    private const float MaxRingWidth = 40;

    /// <summary>A spark's stroke width over its length.</summary>
    private const float SparkWidth = 0.7f;

    private static readonly SKRect UnitSquare = new(-1, -1, 1, 1);

    // Masks rather than paths or stroked lines with round ends: with software drawing, those are filled through a mask made
    // afresh every frame, which waits for the whole frame before it. Masks of one shape are drawn together, whatever their colours.
    private static readonly SKImage UnitStar = Mask(64, 64, SKPath.ParseSvgPathData("M0-1Q.14-.14 1 0Q.14.14 0 1Q-.14.14-1 0Q-.14-.14 0-1Z"));

    // A spark keeps its shape as it shrinks, so one mask serves them all: a stroke with round ends, the ends included.
    private static readonly SKImage SparkMask = Mask(SparkLength + SparkWidth, SparkWidth, Capsule(SparkLength + SparkWidth, SparkWidth));

    private readonly FrameClock clock = Clock;
    private readonly double[] starts = [.. Enumerable.Repeat(double.NegativeInfinity, OverlappingBursts)];
    private int plays;
    private double streamEnd = double.NegativeInfinity;

    /// <summary>Nothing is being emitted and nothing is left to see, here or below.</summary>
    public bool IsStopped => Node.GetAll<ParticleEmitter>().All(emitter => !emitter.HasParticles);

    private double LastStart => starts[plays % OverlappingBursts];

    private bool HasParticles => clock.Time < (style.Loops ? streamEnd : LastStart) + style.Lifetime;

    public void Play()
    {
        Begin();
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<ParticleEmitter>()?.Play();
    }

    /// <param name="clear">Also removes the particles that are in flight.</param>
    public void Stop(bool clear = false)
    {
        End(clear);
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<ParticleEmitter>()?.Stop(clear);
    }

    public override void Draw(Painter painter, float alpha)
    {
        if (!HasParticles)
            return;
        if (style.Loops)
        {
            DrawStream(painter, alpha);
            return;
        }

        for (int play = Math.Max(1, plays - OverlappingBursts + 1); play <= plays; play++)
        {
            double age = (clock.Time - starts[play % OverlappingBursts]) / style.Lifetime;
            for (int i = 0; age < 1 && i < style.Count; i++)
                DrawParticle(painter, i, play, (float)age, alpha);
        }
    }

    protected internal override void OnEnable()
    {
        if (playsWhenShown)
            Begin();
    }

    protected internal override void OnDisable() => End(clear: true);

    /// <summary>A number from 0 to 1 that is always the same for one trait of one particle.</summary>
    private static float Chance(int particle, int generation, int trait)
    {
        uint mixed = unchecked((uint)((particle * 7919) + (generation * 104729) + (trait * 1299709)) * 2654435761);
        mixed = unchecked((mixed ^ (mixed >> 15)) * 2246822519);
        return ((mixed ^ (mixed >> 13)) & 0xFFFF) / 65535f;
    }

    private void Begin()
    {
        if (style.Loops && double.IsPositiveInfinity(streamEnd))
            return;
        starts[++plays % OverlappingBursts] = clock.Time;
        streamEnd = double.PositiveInfinity;
    }

    private void End(bool clear)
    {
        streamEnd = clear ? double.NegativeInfinity : Math.Min(streamEnd, clock.Time);
        if (clear)
            Array.Fill(starts, double.NegativeInfinity);
    }

    private void DrawStream(Painter painter, float alpha)
    {
        for (int i = 0; i < style.Count; i++)
        {
            double lives = ((clock.Time - LastStart) / style.Lifetime) - ((double)i / style.Count);
            float age = (float)(lives % 1);
            if (lives >= 0 && clock.Time - (age * style.Lifetime) <= streamEnd)
                DrawParticle(painter, i, (int)lives, age, alpha * Math.Min(1, age * 6));
        }
    }

    private void DrawParticle(Painter painter, int number, int generation, float age, float alpha)
    {
        // Each particle of a burst has its own slice of the fan, which keeps a small burst from clumping.
        float slice = style.Loops ? Chance(number, generation, 0) : (number + Chance(number, generation, 0)) / style.Count;
        var (sin, cos) = float.SinCosPi((style.Direction + ((slice - 0.5f) * style.Spread)) / 180);
        var heading = new Vector2(cos, -sin);
        float left = 1 - age;
        float flown = 1 - (left * left * left);
        var place = (style.Area * new Vector2(Chance(number, generation, 1) - 0.5f, Chance(number, generation, 2) - 0.5f))
            + (heading * style.Reach * flown * float.Lerp(0.5f, 1, Chance(number, generation, 3)))
            + new Vector2(0, style.Fall * age * age);
        float size = style.Size * float.Lerp(0.5f, 1, Chance(number, generation, 4));
        var color = Fade(style.Colors[number % style.Colors.Length], alpha * Math.Min(1, left * 3));
        float turn = 360 * (Chance(number, generation, 5) + (age * style.Lifetime * (Chance(number, generation, 6) - 0.5f)));

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(place.X, place.Y);
        switch (style.Shape)
        {
            case ParticleShape.Dot:
                canvas.DrawCircle(0, 0, size * MathF.Sqrt(left), painter.Fill(color));
                break;
            case ParticleShape.Spark:
                // From the particle forwards along its heading.
                float width = size * SparkWidth * left;
                float length = size * SparkLength * left;
                canvas.RotateRadians(MathF.Atan2(heading.Y, heading.X));
                painter.DrawMask(SparkMask, new SKRect(-width / 2, -width / 2, length + (width / 2), width / 2), color);
                break;
            case ParticleShape.Star:
                canvas.RotateDegrees(turn);
                canvas.Scale(size * MathF.Sqrt(left) * Math.Min(1, 0.4f + (age * 6)));
                painter.DrawMask(UnitStar, UnitSquare, color);
                break;
            case ParticleShape.Confetti:
                canvas.RotateDegrees(turn);
                canvas.Scale(1, float.CosPi(turn / 30));
                canvas.DrawRect(-size, -size / 2, size * 2, size, painter.Fill(color));
                break;
            case ParticleShape.Ring:
                // A shock wave: thin, and fading in its second half, so that a big burst never paints a flat band over what it frames.
                canvas.DrawCircle(0, 0, style.Size * float.Lerp(0.3f, 1, flown),
                    painter.Stroke(Fade(color, Math.Min(1, left * 2)), Math.Min(style.Size * 0.16f, MaxRingWidth) * left));
                break;
        }

        canvas.Restore();
    }

    /// <param name="shape">Fills the box from -1 to 1 across its longer side; it is disposed of.</param>
    private static SKImage Mask(float width, float height, SKPath shape)
    {
        const float Pixels = 128;
        float scale = Pixels / Math.Max(width, height);
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale), SKColorType.Alpha8, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using (shape)
        {
            surface.Canvas.Translate(width * scale / 2, height * scale / 2);
            surface.Canvas.Scale(Pixels / 2);
            surface.Canvas.DrawPath(shape, paint);
        }

        return surface.Snapshot();
    }

    private static SKPath Capsule(float length, float width)
    {
        float r = width / length;
        return SKPath.ParseSvgPathData(FormattableString.Invariant($"M{r - 1} {-r}H{1 - r}A{r} {r} 0 0 1 {1 - r} {r}H{r - 1}A{r} {r} 0 0 1 {r - 1} {-r}Z"));
    }
}
