using System.Numerics;
using Quorvel.Engine.Scenes;
using SkiaSharp;

namespace Quorvel.Engine.Particles;

/// <summary>
/// Ready-made effects for layouts. Each is a node whose own <see cref="ParticleEmitter"/> plays and stops the whole effect.
/// </summary>
public static class ParticleEffects
{
    /// <summary>A quick ring with sparks, for a hit or a pick-up.</summary>
    public static Node Pop(string name, SKColor color, float radius = 170) => Layers(
        name,
        playsWhenShown: false,
        new(ParticleShape.Ring, color) { Count = 1, Lifetime = 0.3f, Size = radius, Reach = 0 },
        new(ParticleShape.Spark, color, SKColors.White) { Count = 10, Lifetime = 0.32f, Size = radius / 9, Reach = radius * 1.2f },
        new(ParticleShape.Star, SKColors.White, color) { Count = 4, Lifetime = 0.45f, Size = radius / 5, Reach = radius * 1.2f });

    /// <summary>A large burst with stars and falling confetti, for a prize.</summary>
    public static Node Explosion(string name, SKColor[] colors, float radius = 420) => Layers(
        name,
        playsWhenShown: false,
        new(ParticleShape.Ring, colors) { Count = 1, Lifetime = 0.55f, Size = radius, Reach = 0 },
        new(ParticleShape.Spark, colors) { Count = 18, Lifetime = 0.55f, Size = radius / 16, Reach = radius * 1.1f },
        new(ParticleShape.Confetti, colors)
        {
            Count = 36,
            Lifetime = 1.5f,
            Size = radius / 26,
            Reach = radius * 1.3f,
            Fall = radius * 0.7f,
        },
        new(ParticleShape.Star, SKColors.White) { Count = 10, Lifetime = 0.9f, Size = radius / 9, Reach = radius });

    /// <summary>Stars that twinkle and drift upwards within a box, until stopped.</summary>
    public static Node Sparkles(string name, SKColor color, Vector2 area, bool playsWhenShown = true) => Layers(
        name,
        playsWhenShown,
        new(ParticleShape.Star, SKColors.White, color) { Lifetime = 1.3f, Loops = true, Size = 30, Reach = 50, Spread = 50, Area = area },
        new(ParticleShape.Dot, color) { Count = 14, Lifetime = 1.7f, Loops = true, Size = 8, Reach = 120, Spread = 40, Area = area });

    /// <summary>Confetti that falls from a line of the given width, until stopped.</summary>
    public static Node ConfettiRain(string name, SKColor[] colors, float width, float height, bool playsWhenShown = true) => Layers(
        name,
        playsWhenShown,
        new ParticleStyle(ParticleShape.Confetti, colors)
        {
            Count = 60,
            Lifetime = 3.2f,
            Loops = true,
            Size = 16,
            Reach = height * 0.35f,
            Direction = -90,
            Spread = 70,
            Fall = height * 0.8f,
            Area = new Vector2(width, 0),
        });

    /// <summary>An effect of several styles, the first at the back.</summary>
    public static Node Layers(string name, bool playsWhenShown, params ParticleStyle[] styles) =>
        new Node(name, styles.Skip(1).Select(style => new Node(style.Shape.ToString()).With(new ParticleEmitter(style, playsWhenShown))))
            .With(new ParticleEmitter(styles[0], playsWhenShown));
}
