using System.Numerics;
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

    /// <summary>The point of the canvas under a point of a window, which counts from its top left.</summary>
    public static Vector2 FromWindow(Vector2 point, SKSizeI window)
    {
        var area = FitInto(window.Width, window.Height);
        return new Vector2((point.X - area.Left) / area.Width - 0.5f, 0.5f - (point.Y - area.Top) / area.Height) * new Vector2(Width, Height);
    }

    public static Vector2 ToWindow(Vector2 point, SKSizeI window)
    {
        var area = FitInto(window.Width, window.Height);
        return new Vector2(area.Left + (point.X / Width + 0.5f) * area.Width, area.Top + (0.5f - point.Y / Height) * area.Height);
    }
}
