using SkiaSharp;

namespace Quorvel.Engine.Graphics;

/// <summary>The fixed stage on which every screen is laid out. A window shows it letterboxed.</summary>
public static class Canvas
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>The largest centred area of the canvas's shape within a window, on whole pixels.</summary>
    public static SKRectI FitInto(int windowWidth, int windowHeight)
    {
        float scale = Math.Min((float)windowWidth / Width, (float)windowHeight / Height);
        int width = Math.Max(1, (int)MathF.Round(Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Height * scale));
        return SKRectI.Create((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
