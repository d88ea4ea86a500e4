using Quorvel.Engine.Effects;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>Once switched on, shows what its camera sees in blocks of <see cref="pixelWidth"/> by <see cref="pixelHeight"/>.</summary>
public sealed class PixelEffect : Component
{
    private PixelateEffect? pixelMaterial;

    public float pixelWidth { get; set; } = 1;

    public float pixelHeight { get; set; } = 1;

    public void SetMaterial()
    {
        pixelMaterial = Node.Get<PixelateEffect>() ?? Node.Add(new PixelateEffect());
        pixelMaterial.Enabled = true;
    }

    /// <remarks>Kept without a caller: no screen turns the pixel effect on after it starts.</remarks>
    public void Active_Pixel() => SetMaterial();

    protected override void OnLateUpdate()
    {
        if (pixelMaterial is { } blocks)
            (blocks.CellWidth, blocks.CellHeight) = (pixelWidth, pixelHeight);
    }

    protected override void OnDisable()
    {
        pixelMaterial?.Enabled = false;
        pixelMaterial = null;
    }
}
