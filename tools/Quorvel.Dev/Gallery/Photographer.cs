using System.Collections.Concurrent;
using Quorvel.Game.Frame.Texts;
using Quorvel.Testing;
using Quorvel.Testing.Headless;
using SkiaSharp;

namespace Quorvel.Dev.Gallery;

/// <summary>Saves the tours' pictures, and notes the flaws in them.</summary>
/// <param name="folder">Null to inspect the screens without drawing them.</param>
internal sealed class Photographer(string? folder, SystemLanguage language)
{
    /// <summary>Long enough for a popup to have opened.</summary>
    private const double SettleSeconds = 0.4;

    private int count;

    public SystemLanguage Language => language;

    public ConcurrentQueue<string> Flaws { get; } = new();

    public int Count => count;

    /// <summary>False when the screens are only inspected.</summary>
    public bool Draws => folder != null;

    /// <summary>A world whose players have the gallery's language.</summary>
    public TestWorld NewWorld() => new() { Language = language };

    /// <param name="name">Begins with the area, such as "lobby-mail-empty".</param>
    /// <param name="settleSeconds">0 to catch the very frame.</param>
    public void Shoot(HeadlessGame game, string name, double settleSeconds = SettleSeconds)
    {
        game.Run(settleSeconds);
        ScreenInspection.Flaws(game).ForEach(flaw => Flaws.Enqueue($"{name} ({language}): {flaw}"));
        Save(name, () => game.Photograph());
    }

    /// <summary>For a picture that is no screen, such as a contact sheet.</summary>
    public void Save(string name, Func<SKImage> draw)
    {
        Interlocked.Increment(ref count);
        if (folder == null)
            return;

        using var picture = draw();
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.AsSpan());
    }
}
