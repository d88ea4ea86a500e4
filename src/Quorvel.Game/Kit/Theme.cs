/*
 * Holds the colours that the kit's shapes and labels share, written as alpha, red, green and blue,
 * and blends two of them for shades in between.
 */
using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>The game's colours, by role.</summary>
public static class Theme
{
    public static readonly SKColor Night = new(0xFF140B2E);
    public static readonly SKColor Panel = new(0xFF261653);
    public static readonly SKColor Raised = new(0xFF3A2378);
    /// <summary>
    /// Label.Named compares with this value and gives text of this colour no outline.
    /// </summary>
    public static readonly SKColor Outline = new(0xFF0B0620);
    public static readonly SKColor Action = new(0xFFFFD23F);
    public static readonly SKColor Secondary = new(0xFF6F4BE0);
    public static readonly SKColor Rare = new(0xFFB45CFF);
    public static readonly SKColor Player = new(0xFF27E0F0);
    public static readonly SKColor Opponent = new(0xFFFF4F8B);
    public static readonly SKColor Gain = new(0xFF5BE37D);
    public static readonly SKColor Loss = new(0xFFFF5A47);
    public static readonly SKColor Text = SKColors.White;
    public static readonly SKColor QuietText = new(0xFFB9ADE3);
    public static readonly SKColor Disabled = new(0xFF5B5478);
    /// <summary>
    /// Alpha B8 is 184 of 255, so about 28% of what lies behind shows through.
    /// </summary>
    public static readonly SKColor Dimmer = new(0xB80B0620);

    /// <summary>
    /// Alpha is mixed like the other channels. The byte casts do not clamp, so keep the weight
    /// between 0 and 1.
    /// </summary>
    public static SKColor Mix(SKColor from, SKColor to, float weight) => new(
        (byte)Easing.Mix(from.Red, to.Red, weight),
        (byte)Easing.Mix(from.Green, to.Green, weight),
        (byte)Easing.Mix(from.Blue, to.Blue, weight),
        (byte)Easing.Mix(from.Alpha, to.Alpha, weight));
}
