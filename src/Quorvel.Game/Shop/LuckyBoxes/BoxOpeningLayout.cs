/*
 * Builds the node tree in which a lucky box is opened: the backdrop, a stage with light, box,
 * effects and prize list, then the title, tap area, exit button and card template. BoxShow and
 * UILuckyboxPopup sit on the root and find their nodes by the names given here, as PrizeCard does
 * within a card, so a name must change in both places. What appears later starts hidden: the popup
 * shows the list at the burst and the exit button afterwards. It copies the card template into
 * LuckyBoxGrid for each prize.
 */
using Quorvel.Engine.Particles;
using Quorvel.Game.Shop.Goods;
using SkiaSharp;

namespace Quorvel.Game.Shop.LuckyBoxes;

internal static class BoxOpeningLayout
{
    private const int BoxSize = 520;
    private const int CardWidth = 272;
    private const int CardHeight = 344;

    /// <summary>Between the name at the top of a card and the amount at its foot.</summary>
    private const int PictureHeight = 176;

    /// <summary>
    /// Each read makes a new array, so the confetti and the burst do not share one.
    /// </summary>
    private static SKColor[] Festive => [Theme.Action, Theme.Player, Theme.Opponent, Theme.Rare, Theme.Gain];

    /// <summary>
    /// Stage groups what BoxShow.Burst shakes; the title and both buttons are outside it and keep
    /// still. The tap area and the exit button both take Enter, which works because the popup shows
    /// the exit only after it has put the tap area away.
    /// </summary>
    public static Node Build() =>
        new Node("BoxOpening",
                Backdrop.Rooftop("LuckyBoxBG_Ani"),
                Panel.Dimmer().Faded(0.5f),
                new Node("Stage",
                    new Node("BoxRays", Picture.Rays(1400, Theme.Opponent), Light(Picture.Rays(900, Theme.Action).Rotated(11))),
                    ParticleEffects.ConfettiRain("PrizeConfetti", Festive, Canvas.Width, Canvas.Height, playsWhenShown: false)
                        .At(0, Canvas.Height / 2f),
                    Picture.Named("BoxPicture", "", BoxSize, BoxSize).Holding(Light(Picture.Named("BoxHeat", "", BoxSize, BoxSize))),
                    ParticleEffects.Sparkles("LuckyBoxLoop", Theme.Action, new Vector2(760, 600)),
                    Light(Picture.Named("BoxCore", "Soft_light", 720, 720)).Tinted(Theme.Mix(Theme.Action, SKColors.White, 0.5f)),
                    OpenEffect(),
                    ParticleEffects.Explosion("LuckyBoxBurst", Festive, radius: 760),
                    Prizes()),
                Title().At(0, Space.Top - 44),
                BoxButton(),
                Button.Primary("LuckyBoxExit", "Common_OK", 400).OnKey(Key.Enter).With(new PopIn()).At(0, Space.Bottom + 48).Hidden(),
                Node.Template(Card))
            .AtDepth(Layer.LuckyBox).With(new BoxShow()).With(new UILuckyboxPopup());

    /// <summary>Makes a picture brighten what is behind it. Plain yellow over the night sky would look brown.</summary>
    private static Node Light(Node picture) => picture.Set<SpriteView>(view => view.Blend = SKBlendMode.Plus);

    /// <summary>
    /// The text is set for each box by UILuckyboxPopup.Initialize, which leaves it empty when no
    /// shop row is found.
    /// </summary>
    private static Node Title() =>
        Panel.Shape("TitleBar", 800, 96,
                new ShapeView { Color = Theme.Rare, BottomColor = Theme.Secondary, Radius = 34, Outline = 8, Lip = 7, HasShine = true })
            .Holding(Label.Named("LuckyBoxTitle", 720, 64, TextSize.Title).At(0, 3));

    /// <summary>
    /// This is kept apart from BoxPicture because the popup switches it off at the first tap. That
    /// takes the hint away and stops a second opening, while the box itself stays to strain.
    /// </summary>
    private static Node BoxButton() =>
        new Node("LuckyBoxButton", Label.Of("LuckyBox_Tap", 1200, 80, TextSize.Title, color: Theme.Action).At(0, -392))
            .Sized(900, 860).With(new HitBox()).OnKey(Key.Enter);

    /// <summary>The box bursts when the inner glow has died down.</summary>
    private static Node OpenEffect() =>
        ParticleEffects.Layers("LuckyBoxOpenEffect", playsWhenShown: false,
                new ParticleStyle(ParticleShape.Ring, Theme.Action) { Count = 1, Lifetime = 0.5f, Size = 520, Reach = 0 })
            .Holding(ParticleEffects.Layers("Inner Glow", playsWhenShown: false,
                new ParticleStyle(ParticleShape.Spark, Theme.Action, SKColors.White)
                {
                    Count = 28,
                    Lifetime = BoxShow.GlowSeconds,
                    Size = 26,
                    Reach = 720,
                }));

    private static Node Prizes()
    {
        // The popup sets the columns when it deals: 11 prizes get (11 + 1) / 2 = 6 columns, so the
        // last row holds 5 and needs centring.
        var grid = Cells.Grid("LuckyBoxGrid", CardWidth + Space.Medium, CardHeight + Space.Medium)
            .Set<Grid>(cards => cards.CentresLastRow = true);
        return Cells.Scroller("LuckyBoxScroll", Canvas.Width, 2 * (CardHeight + Space.Margin), isHorizontal: true, grid)
            .Set<ScrollView>(list => list.CentresShortContent = true).Hidden();
    }

    /// <summary>
    /// Both faces have the same size and place, so PrizeCard can squeeze the card to no width, swap
    /// them and widen it again. Each face has its own base, which is why PrizeCard looks for the
    /// one under Front. Of the three pictures, Fill picks one by the kind of goods.
    /// </summary>
    private static Node Card()
    {
        // Halo, picture, sparkles and pop share pictureY to stay concentric. At 8, a picture 176
        // high spans -80 to 96, just clear of the amount's inset, whose top is at -88.
        const int inner = CardWidth - Space.Large, pictureY = 8;
        var back = new Node("Back",
            CardParts.Base(CardWidth, CardHeight, Theme.Opponent, Theme.Secondary),
            Panel.Ring("Trim", inner - Space.Tiny, CardHeight - Space.Margin, Theme.Action, radius: 16).At(0, 4),
            CardParts.Halo(inner),
            Picture.Icon("icon_record", 176));
        // The sparkles and the pop stay around the picture and beneath the name and the amount, which must stay readable.
        var front = new Node("Front",
            CardParts.Base(CardWidth, CardHeight, SKColors.White, SKColors.White),
            CardParts.Halo(inner + Space.Small).At(0, pictureY),
            Picture.Named("LBItemImage", "", 144, 144).At(0, pictureY).Hidden(),
            Picture.Named("LBItemSkillImage", "", 168, 168).At(0, pictureY).Hidden(),
            Picture.Named("LBItem2DImage", "", 176, 176).At(0, pictureY).Hidden(),
            ParticleEffects.Sparkles("RareSparkles", Theme.Action, new Vector2(inner, PictureHeight)).At(0, pictureY).Hidden(),
            ParticleEffects.Pop("TurnPop", Theme.Action, radius: 150).At(0, pictureY),
            Label.Named("LBItemTitleLabel", inner, 68, TextSize.Body - 2).At(0, 124),
            CardParts.Inset("Amount", inner - Space.Small, 56, Label.Named("LBItemAmountLabel", inner - Space.Large, 52, TextSize.Large))
                .At(0, -116));
        return new Node("LuckyBoxItem", back, front.Hidden()).Sized(CardWidth, CardHeight).With(new PrizeCard());
    }
}
