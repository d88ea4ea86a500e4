using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.Lobby.Banners;

/// <summary>The endless strip of event banners, which moves on by itself.</summary>
internal sealed class BannerStrip : Component
{
    /// <summary>The rows before it are the terms, the privacy policy and the notice.</summary>
    private const int FirstBannerRow = 3;

    private const float SecondsPerBanner = 7;

    private readonly List<(BannerItem Cell, ShapeView Dot)> banners = [];

    private ScrollView View => field ??= Node.Find<ScrollView>("BannerScrollView");

    /// <summary>Counts on past the last banner, and below zero when the strip is dragged back.</summary>
    private int Turn => (int)MathF.Round(View.Offset / BannerLayout.Pitch);

    /// <summary>Re-skins every banner, not only the first two: the others would stay in the old language.</summary>
    public void ChangeSprites()
    {
        foreach (var (position, banner) in banners.Index())
            banner.Cell.ChangeImageForLanguage(position);
    }

    public void Build()
    {
        foreach (var (number, row) in CommonManager.Instance.webViewConstant.Skip(FirstBannerRow).Index())
        {
            if (row.isWebview != 0)
                continue;

            var cell = BannerLayout.Cell().Under(Node.Find("BannerGrid")).Require<BannerItem>();
            cell.Initialize(number);
            banners.Add((cell, BannerLayout.Dot().Under(Node.Find("BannerDots")).Require<ShapeView>()));
        }

        if (banners.Count > 1)
            StartRoutine(Rotate());
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < banners.Count; i++)
            banners[i].Dot.Color = (Turn - i) % banners.Count == 0 ? Theme.Text : Theme.Disabled;
    }

    private IEnumerator Rotate()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsPerBanner);
            View.SpringTo((Turn + 1) * BannerLayout.Pitch);
        }
    }
}
