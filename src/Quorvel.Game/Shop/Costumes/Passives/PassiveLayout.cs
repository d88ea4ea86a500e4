/*
 * Builds the node tree of the passives view: a grid of tiles, a list of effects in the same place,
 * a foot with a tip and a switch, and the card for the chosen part. Build attaches PassivePanel to
 * the root, and each tile and line gets its own component. Those components find their nodes by
 * the names given here, so a name has to change in both places.
 */
using Quorvel.Engine.Particles;
using Quorvel.Engine.Text;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes.Passives;

internal static class PassiveLayout
{
    private const int TileWidth = 168;
    private const int TileHeight = 180;
    private const int PageHeight = 564;
    /// <summary>
    /// Puts the page's top edge Space.Small below the counter's: adding half of PageHeight gives
    /// half the counter's height less that margin.
    /// </summary>
    private const int PageY = (Counter.Height - PageHeight) / 2 - Space.Small;
    /// <summary>
    /// The middle of the foot lies 56 above the counter's lower edge.
    /// </summary>
    private const int FootY = 56 - Counter.Height / 2;

    /// <summary>
    /// The info page starts hidden and the tile page shown; PassivePanel.SwitchView only swaps the
    /// two states, so exactly one must be visible at the start.
    /// </summary>
    public static Node Build() => new Node(
        "MCPassiveSkills",
        Counter.List(
            "Slots",
            new Node(
                "PassiveSkillsPage",
                Cells.Grid("Tiles", TileWidth + Space.Tiny, TileHeight + Space.Tiny, columns: 4, PassiveSlot.All.Select(Tile)),
                Counter.Selection("SelectedPassive")).At(0, PageY),
            Cells.Scroller("PassiveSkillsInfoPage", 708, PageHeight, isHorizontal: false,
                Cells.Grid("Infos", 688, 88, columns: 1, PassiveSlot.All.Select(Info))).At(0, PageY).Hidden(),
            Panel.Well("Tip", 600, 80, Label.Of("", 576, 72, TextSize.Small, color: Theme.QuietText).Named("PassiveSkillInfo"))
                .At(-48, FootY),
            Button.Icon("PassiveInfoButton", "icon_info", 80).At(308, FootY)),
        Card())
        .With(new PassivePanel());

    /// <summary>
    /// The tile is named after its slot, which is how PassivePanel.FillTiles finds it again.
    /// </summary>
    private static Node Tile(PassiveSlot slot)
    {
        var tile = Button.Area(slot.Tile, TileWidth, TileHeight,
            Picture.Named("Ground", "Shop_box_white", TileWidth, TileHeight, SpriteFit.Sliced),
            Picture.Named("Silhouette", slot.Silhouette, 104, 104).Tinted(Theme.Outline).Faded(0.6f).At(0, 20),
            Picture.Named("Item", "", 124, 124).At(0, 20),
            Panel.Pill("Caption", TileWidth - Space.Small, 40, Theme.Night, Label.Of(slot.Caption, 136, 34, TextSize.Small)).At(0, -62),
            Panel.Pill("Level", 80, 40, Theme.Opponent, Label.Named("LevelLabel", 68, 34, TextSize.Small)).At(44, 68));
        // Only the set's tile carries this label, and FillTiles looks it up by name without
        // checking, so the set's slot must stay in PassiveSlot.All.
        if (slot.Key == CostumeSlots.Set)
            tile.Holding(Label.Named("PackageAddLabel", 96, 56, TextSize.Large, color: Theme.Action).Rotated(10).At(-40, 60).AtDepth(1));

        return tile.With(new PassiveSkillItem());
    }

    /// <summary>
    /// Unlike the tile's component, this one receives its slot, since it falls back on the slot's
    /// silhouette and caption when nothing is worn.
    /// </summary>
    private static Node Info(PassiveSlot slot) => Panel.Card(slot.Info, 680, 82, Stack.Horizontal(Space.Small,
        Counter.Thumbnail("PInfoSprite", 64),
        Label.Named("PInfoLabel", 576, 70, TextSize.Small, TextAlign.Left)).At(0, 3))
        .With(new PassiveSkillInfo(slot));

    /// <summary>
    /// The roll button holds two faces, a priced one for a first passive and a plain text for a
    /// change, and PassivePanel.DrawCard shows one of them. Both buttons start hidden because no
    /// part is chosen yet.
    /// </summary>
    private static Node Card() => Counter.Card("PassiveCard", "pSkillImage", "pSkillTitle", "Costume_Hint_Passive", "Passive_bonus",
        Label.Named("pSkillExplain", Counter.TextWidth, 108, TextSize.Small + 2).At(0, -68),
        Button.Coloured("PSkillUpgradeButton", Theme.Gain, "Costume_Upgrade", Counter.TextWidth, 80, icon: "arrow_upgrade")
            .At(0, Counter.ButtonY + 100).Hidden(),
        Button.Plate("pSkillRandomButton", Theme.Action, Counter.TextWidth, Button.Height,
            Stack.Horizontal(Space.Tiny,
                Label.Of("Costume_Roll", 200, 64, TextSize.Large),
                Counter.Price("Price", "pSkillRandomIcon", "pSkillRandomLabel", "diamond_")).Named("pSkillRandomPriceObjects").At(16, 0),
            Label.Of("System_Message513", Counter.TextWidth - Space.Margin, 64, TextSize.Large).Named("pSkillChangeTextLabel"))
            .At(0, Counter.ButtonY).Hidden(),
        Lightning().At(0, Counter.ShowcaseY),
        ParticleEffects.Explosion("LuckyBoxOpenEffect", [Theme.Action, Theme.Player, Theme.Opponent], radius: 300)
            .At(0, Counter.ShowcaseY));

    /// <summary>Sparks that rain on the part for as long as the roll keeps the player waiting.</summary>
    private static Node Lightning() => ParticleEffects.Layers(
        "LightningFromSky",
        playsWhenShown: false,
        new(ParticleShape.Ring, Theme.Player, Theme.Text) { Count = 2, Lifetime = 0.5f, Loops = true, Size = 200, Reach = 0 },
        new(ParticleShape.Spark, Theme.Action, Theme.Text)
        {
            Count = 22,
            Lifetime = 0.35f,
            Loops = true,
            Size = 34,
            Direction = -90,
            Spread = 24,
            Area = new Vector2(340, 200),
        },
        new(ParticleShape.Star, Theme.Text, Theme.Action) { Count = 12, Lifetime = 0.6f, Loops = true, Size = 36, Reach = 220 });
}
