/*
 * Finds a sprite by name, or takes one given directly, and draws it into the node's box in the way
 * that Fit asks for. The Sprite getter caches its lookup against the version of Host.Sprites, and
 * the setters of SpriteName and Atlas void that cache. Widget clips to the fill amount and then
 * calls Draw, which adds the gradient if there is one and leaves the geometry to DrawFitted and
 * its helpers.
 */
using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Ui;

/// <summary>Shows a sprite, usually by name: it is looked up when needed, so its atlas may arrive after the screen was built.</summary>
public sealed class SpriteView : Widget
{
    private const int NotLookedUp = -1;
    private const int GivenDirectly = -2;

    private string spriteName = "";
    private Sprite? sprite;
    /// <summary>
    /// The Host.Sprites.Version under which the sprite was looked up, or one of the two markers
    /// above. The markers work only while no real version equals them.
    /// </summary>
    private int libraryVersion = NotLookedUp;

    /// <summary>Empty to show nothing.</summary>
    public string SpriteName
    {
        get => spriteName;
        set
        {
            // Setting the same name again keeps the cached sprite, even one given directly, so
            // SpriteFlipbook can set it on every update without forcing a lookup.
            if (value != spriteName)
                (spriteName, libraryVersion) = (value, NotLookedUp);
        }
    }

    /// <summary>Searched before all other atlases.</summary>
    public SpriteAtlas? Atlas
    {
        get;
        set => (field, libraryVersion) = (value, NotLookedUp);
    }

    /// <summary>The name of the atlas or bundle that the game's loader should bind, for a sprite whose name is not unique.</summary>
    public string Source { get; set; } = "";

    public Sprite? Sprite
    {
        get
        {
            // A failed lookup is cached as null and tried again only once the library's version
            // moves on. A sprite given directly skips this until another name or an atlas is set.
            if (libraryVersion != GivenDirectly && libraryVersion != Host.Sprites.Version)
                (sprite, libraryVersion) = (Atlas?.Find(spriteName) ?? Host.Sprites.Find(spriteName), Host.Sprites.Version);
            return sprite;
        }

        set => (sprite, spriteName, libraryVersion) = (value, value?.Name ?? "", GivenDirectly);
    }

    public SpriteFit Fit { get; set; }

    public SKBlendMode Blend { get; set; } = SKBlendMode.SrcOver;

    public void SizeToSprite()
    {
        if (Sprite is { } shown)
            (Node.Width, Node.Height) = ((int)shown.Width, (int)shown.Height);
    }

    private protected override void Draw(Painter painter, SKRect box, float alpha)
    {
        if (Sprite is not { } shown)
            return;
        if (BottomColor is not { } bottom)
        {
            DrawFitted(painter, shown, box, Fade(Color, alpha));
            return;
        }

        // The layer keeps the gradient off whatever is already on the canvas: Modulate multiplies
        // colour and alpha, so the parts of the layer that the sprite left transparent stay so.
        // The fade is already in the sprite's tint, hence the plain white here.
        painter.Canvas.SaveLayer(box, null);
        DrawFitted(painter, shown, box, Fade(SKColors.White, alpha));
        painter.Canvas.DrawRect(box, painter.Fill(SKColors.White, Gradient(Color, bottom, box), SKBlendMode.Modulate));
        painter.Canvas.Restore();
    }

    private void DrawFitted(Painter painter, Sprite shown, SKRect box, SKColor tint)
    {
        var pixels = SKRect.Create(shown.Image.Width, shown.Image.Height);
        if (Fit == SpriteFit.Sliced)
            DrawSliced(painter, shown, box, tint);
        else if (Fit == SpriteFit.Bands)
            DrawBands(painter, shown, box, tint);
        else if (Fit == SpriteFit.Cover)
            painter.DrawImage(shown.Image, pixels.AspectFit(box.Size), box, tint, Blend);
        else
            painter.DrawImage(shown.Image, Fit == SpriteFit.Inside ? box.AspectFit(pixels.Size) : box, tint, Blend);
    }

    private static void DrawBands(Painter painter, Sprite shown, SKRect box, SKColor tint)
    {
        float unitsPerRow = box.Height / shown.Image.Height;
        var bands = shown.Bands;
        for (int i = 0; i < bands.Count; i++)
        {
            var (from, to, colour) = bands[i];
            var tinted = new SKColor(
                (byte)(colour.Red * tint.Red / 255), (byte)(colour.Green * tint.Green / 255), (byte)(colour.Blue * tint.Blue / 255),
                (byte)(colour.Alpha * tint.Alpha / 255));
            // The last row of a band is inclusive, hence the + 1. With 20 rows in a box 60 high, a
            // row is 3 units, and a band from 0 to 4 covers 0 to 15, just where the next one
            // starts.
            painter.FillSharp(new SKRect(box.Left, box.Top + (from * unitsPerRow), box.Right, box.Top + ((to + 1) * unitsPerRow)), tinted);
        }
    }

    private void DrawSliced(Painter painter, Sprite shown, SKRect box, SKColor tint)
    {
        var (left, top, right, bottom) = shown.Border;
        // Image pixels to one unit of the sprite's size. Borders are in those units, so a border
        // of 10 on a sprite 64 wide with an image of 128 pixels takes 20 pixels of the source.
        float density = shown.Image.Width / shown.Width;
        // Shrinks the borders when the box is too small for both: two of 20 in a box 20 wide give
        // 0.5, so each gets 10 and the middle vanishes. Max avoids dividing by zero for a sprite
        // without borders.
        float squeeze = Math.Min(1, Math.Min(box.Width / Math.Max(1, left + right), box.Height / Math.Max(1, top + bottom)));
        ReadOnlySpan<float> fromX = [0, left * density, (shown.Width - right) * density, shown.Image.Width];
        ReadOnlySpan<float> fromY = [0, top * density, (shown.Height - bottom) * density, shown.Image.Height];
        ReadOnlySpan<float> toX = [box.Left, box.Left + left * squeeze, box.Right - right * squeeze, box.Right];
        ReadOnlySpan<float> toY = [box.Top, box.Top + top * squeeze, box.Bottom - bottom * squeeze, box.Bottom];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var source = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                painter.DrawImage(shown.Image, source, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), tint, Blend);
            }
        }
    }
}
