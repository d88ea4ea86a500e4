/*
 * Builds the node tree of the ad ladder: seven steps side by side, each a pile of bars with a
 * reward card on top, above a caption and the balances. The tree holds no state of its own. The
 * UIAdvertisement attached in Build finds the cards and their parts by name, such as "AD1",
 * "WatchPlate" or "Locked", so a name changed here must change there too.
 */
using Quorvel.Game.Shop.Goods;

namespace Quorvel.Game.Shop.Ads;

/// <summary>The rungs stand on the rising bars of an equaliser.</summary>
internal static class AdLadderLayout
{
    private const int RungWidth = 240;
    private const int RungHeight = 300;
    /// <summary>
    /// Leaves 24 between neighbouring cards: 264 less the card width of 240.
    /// </summary>
    private const int Pitch = 264;
    private const int BarStep = 48;
    private const int Floor = -376;

    public static Node Build() =>
        Page.Frame("Ad_Title", "AdvertiseExit", Backdrop.Rooftop("AdvertiseBG_Ani"),
                new Node("Ladder", Enumerable.Range(1, AdLadder.Rungs).Select(Step)),
                Panel.Plain("Caption", 2 * Space.Right, 104,
                    Picture.Icon("icon_video_ad", 128).At(-816, 8),
                    Label.Of("Ad_Hint", 1520, 80, TextSize.Large).Named("ADHintLabel"),
                    Label.Named("ADRemainTimeLabel", 1520, 72, TextSize.Title, color: Theme.Action).Hidden()).At(0, Space.Bottom + 52),
                Balances.Strip())
            .AtDepth(Layer.Popup).With(new UIAdvertisement());

    /// <summary>
    /// Steps are numbered from 1 and centred on the middle one: step 1 stands at (1 - 4) * 264 =
    /// -792, step 4 at 0 and step 7 at 792.
    /// </summary>
    private static Node Step(int number)
    {
        // One bar more than the number, so even the first card stands on two. The pile is bars *
        // 48 high, and half a card more puts the card's lower edge on top of it.
        int bars = number + 1;
        return new Node("Step", Enumerable.Range(0, bars).Select(Bar))
            .Holding(Rung(number).At(0, bars * BarStep + RungHeight / 2f))
            .At((number - (AdLadder.Rungs + 1) / 2f) * Pitch, Floor);
    }

    private static Node Bar(int level)
    {
        // Runs from 0 at the lowest bar to 2 at level 7, the top of the last step, giving each of
        // the two colour mixes a span of 1. Level 3 gives 6/7 and level 4 gives 8/7. Only the
        // level counts, so bars of equal height match across the steps.
        float height = 2f * level / AdLadder.Rungs;
        var color = Theme.Mix(Theme.Mix(Theme.Player, Theme.Rare, height), Theme.Opponent, height - 1);
        return Panel.Shape("Bar", RungWidth - Space.Large, BarStep - 4, new ShapeView { Color = color, Radius = 14, Outline = 5, Lip = 6 })
            .At(0, (level + 0.5f) * BarStep);
    }

    /// <summary>Taller than its card, so that the plate hanging below takes the click too.</summary>
    private static Node Rung(int number) => Button.Area($"AD{number}", RungWidth, RungHeight + 144,
        new Node("NextRays",
            Picture.Rays(600, Theme.Player),
            Panel.Ring("Ring", RungWidth + 14, RungHeight + 14, Theme.Action, radius: 34)),
        CardParts.Base(RungWidth, RungHeight, Theme.Opponent, Theme.Secondary),
        CardParts.Halo(RungWidth - Space.Small).At(0, 32),
        Picture.Named("ADImage", "", 144, 144).At(0, 32),
        CardParts.Inset("Reward", RungWidth - 40, 64, Label.Named("ADLabel", RungWidth - 56, 60)).At(0, -88),
        Panel.Patch("disableSprite", RungWidth, RungHeight, Theme.Outline.WithAlpha(96), radius: 28).Holding(
            Picture.Named("Earned", "Stamp_done", 152, 152).At(0, 32),
            Picture.Named("Locked", "icon_lock", 72, 72).At(76, 104)),
        Panel.Pill("Number", 72, 72, Theme.Secondary, Label.Named("NumberLabel", 56, 56, TextSize.Large)).At(-92, 124),
        CardParts.PricePlate(RungWidth + Space.Tiny, 88, Theme.Action, Stack.Horizontal(4,
            Picture.Icon("icon_play", 48), Label.Of("Ad_Watch", RungWidth - 80, 56, TextSize.Body + 4))).Named("WatchPlate").At(0, -176));
}
