using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>Sprites, by name from any atlas.</summary>
public static class Picture
{
    /// <summary>A decoration that no code looks for.</summary>
    public static Node Icon(string sprite, int size) => Named(sprite, sprite, size, size);

    /// <param name="sprite">Empty when the screen chooses it.</param>
    public static Node Named(string name, string sprite, int width, int height, SpriteFit fit = SpriteFit.Inside) =>
        new Node(name).Sized(width, height).With(new SpriteView { SpriteName = sprite, Fit = fit });

    /// <summary>Slowly turning rays of light, to stand behind a prize.</summary>
    public static Node Rays(int size, SKColor color) => Icon("Glow_rays", size).Tinted(color).With(new Spin(degreesPerSecond: -14));

    public static Node Tinted(this Node node, SKColor color) => node.Set<Widget>(widget => widget.Color = color);
}
