/*
 * Lays out the settings page that shows the odds of each kind of box: a column of box buttons, and
 * beside it an invitation lying over two hidden tables. The BoxOdds component attached to the
 * sheet finds nodes by name, hides the invitation, shows the tables and fills in the percentages.
 * Node names and their numbering here must therefore match those it looks up.
 */
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Settings;

internal static class OddsLayout
{
    private const int BoxesWidth = 480;
    /// <summary>
    /// The two tables share equally what is left after the box column and two gaps, one beside the
    /// column and one between the tables.
    /// </summary>
    private const int TableWidth = (2 * Space.Right - BoxesWidth - 2 * Space.Medium) / 2;
    private const int RowWidth = TableWidth - 2 * Space.Medium;

    /// <summary>
    /// The order is binding: the index becomes WearLabel0 to WearLabel7, and BoxOdds writes its
    /// percentages by the same index, from Appearance to Acc. Moving an entry would put a chance
    /// beside the wrong costume part.
    /// </summary>
    private static readonly IReadOnlyList<(string Key, string Icon)> CostumeKinds =
    [
        ("Appearance", "Base_001"), ("Head", "Hair_002_1"), ("Eyes", "Eye_003_1"), ("Top", "Top_004_2"),
        ("Bottom", "Bot_002_1"), ("Shoes", "Foot_002_2"), ("Mic", "Mic_004_1"), ("Acc", "Glasses_003_2"),
    ];

    public static Node Sheet() =>
        Stack.Horizontal(Space.Medium,
                Panel.Plain("Boxes", BoxesWidth, Page.FullHeight, Stack.Vertical(Space.Small, [.. BoxOdds.Kinds.Select(BoxButton)])),
                Stack.Overlay(Invitation(), Stack.Horizontal(Space.Medium, Prizes(), Costumes()).Named("Probabilities").Hidden()))
            .With(new BoxOdds());

    /// <summary>
    /// The index in LBox is the kind's place in BoxOdds.Kinds, which BoxOdds also counts through
    /// when it attaches the clicks.
    /// </summary>
    private static Node BoxButton(string kind, int index) => Tabs.Custom($"LBox{index}", page: null, BoxesWidth - 2 * Space.Medium, 152,
        Stack.Horizontal(Space.Small,
            Picture.Icon("Box_" + kind, 136),
            Label.Of("Shop_Box_" + kind, 248, 112, TextSize.Body + 4, TextAlign.Left)));

    private static Node Invitation() => new("LuckyBoxMessage",
        Picture.Rays(800, Theme.Rare.WithAlpha(150)).At(0, 56),
        Picture.Icon("Box_C", 260).Rotated(10).At(-320, 8),
        Picture.Icon("Box_D", 260).Rotated(-10).At(320, 8),
        Picture.Icon("Box_E", 380).At(0, 72),
        Panel.Pill("Hint", 1040, 112, Theme.Panel, Label.Of("Odds_Choose", 960, 96, TextSize.Large)).At(0, -280));

    private static Node Prizes()
    {
        const int height = 96;
        // Grades count from 1 but labels from 0: grade 1 gives SkillLabel0 with one star, and
        // grade 5 gives SkillLabel4 with five.
        var table = Table("Odds_Prizes", "icon_gift", Theme.Rare,
        [
            Row("DrazzPercent", height, Picture.Icon("drazz_chip", 72), Caption("Item_Drazz")),
            Row("DiaPercent", height, Picture.Icon("diamond_", 72), Caption("Item_Dia")),
            .. Enumerable.Range(1, BoxOdds.Grades).Select(grade => Row($"SkillLabel{grade - 1}", height,
                Picture.Icon("icon_skill", 72),
                Label.Of("Odds_Skill", 120, 56, align: TextAlign.Left),
                Stack.Horizontal(-4, [.. Enumerable.Range(0, grade).Select(_ => Picture.Icon("icon_star", 40))]))),
        ]);
        // The heading's gift icon is renamed so that BoxOdds can find it and replace its picture
        // with that of the chosen box.
        table.Find("Heading/icon_gift").Named("LuckyBox");
        return table;
    }

    /// <summary>
    /// Eight rows of 83 come to 664, close to the 672 of the seven rows of 96 in the other table,
    /// so both fill about the same height.
    /// </summary>
    private static Node Costumes() => Table("Odds_Costumes", "icon_costume", Theme.Opponent,
        [.. CostumeKinds.Select((kind, index) => Row($"WearLabel{index}", 83, Picture.Icon(kind.Icon, 72), Caption("Odds_" + kind.Key)))]);

    private static Node Table(string title, string icon, SKColor color, Node[] rows) =>
        Panel.Titled("Table", title, icon, color, TableWidth, Page.FullHeight, Stack.Vertical(Space.Tiny, rows));

    private static Node Caption(string key) => Label.Of(key, 320, 56, align: TextAlign.Left);

    /// <summary>
    /// The value parameter names the label in the pill, not its text; the percentage is written
    /// there later through that name.
    /// </summary>
    private static Node Row(string value, int height, params Node[] what) => Panel.Card("Row", RowWidth, height,
        Stack.Horizontal(Space.Small, what).LeftAt(Space.Small - RowWidth / 2f, 3),
        Panel.Pill("Chance", 144, 56, Theme.Night, Label.Named(value, 120, 44, color: Theme.Action))
            .RightAt(RowWidth / 2f - Space.Small, 3));
}
