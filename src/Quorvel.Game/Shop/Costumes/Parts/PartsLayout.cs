/*
 * Builds the part pages of the shop and of the dress room: a column of tabs, one scrolling rack
 * per costume page, and a card for the chosen part. Both share the cell, the rack and the upper
 * card, so PartPages can drive either by the same child names. Only the prefix of the page names
 * and the card's lower half tell them apart. Cells are not made here; PartPages.Add copies the
 * EquipItem template into a page's Grid.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes.Parts;

/// <summary>The shop's pages and the dress room's, which differ in the lower half of their cards.</summary>
internal static class PartsLayout
{
    /// <summary>
    /// DressRoom passes the same prefix to PartPages, which finds its racks through PageName.
    /// </summary>
    public const string DressRoomPrefix = "DR";

    private const int Pitch = 190;
    private const int Gap = 10;
    /// <summary>
    /// The cell is 180 wide, and the remaining 10 of the pitch is the gap to the next one.
    /// </summary>
    private const int CellSize = Pitch - Gap;
    private const int Columns = 3;
    private const int PageHeight = Counter.Height - 2 * Space.Small;

    /// <summary>Where the first cell of a page stands, from the page's origin; the others follow it at the pitch, three to a row.</summary>
    private static readonly Vector2 FirstCell = new(-189, 285);

    /// <summary>The page's origin lies this far below its top, which is the first row's top edge.</summary>
    private const float PageTop = 285 + Pitch / 2f;

    /// <summary>
    /// The edition pill and the buy button occupy the same place and start hidden, as only one of
    /// them can apply to the chosen part.
    /// </summary>
    public static Node Shop() => new Node(
        "MCShopPages",
        Shelves("WearablePartsTabScroll", prefix: "", empty: null),
        Card("MCShopExplainWindow", "Costume_Hint_Shop", "icon_shop",
            Panel.Pill("ItemOwned", 224, 48, Theme.Gain, Label.Of("Costume_Owned", 192, 40, TextSize.Small + 2)).At(0, -170).Hidden(),
            Panel.Pill("ItemEdition", Counter.TextWidth, 72, Theme.Rare, Label.Of("Skill_Type13", Counter.TextWidth - 48, 56))
                .At(0, Counter.ButtonY).Hidden(),
            Button.Plate("ItemReinforceButton", Theme.Action, Counter.TextWidth, Button.Height, Stack.Horizontal(Space.Tiny,
                Label.Of("Buy", 176, 64, TextSize.Large).Named("ItemReinforceCaption"),
                Counter.Price("Price", "ItemReinforceIcon", "ItemReinforceLabel"))).At(0, Counter.ButtonY).Hidden()))
        .With(new ShopPages());

    public static Node DressRoom() => new Node(
        "MCDressRoom",
        Shelves("WearableDRPartsTabScroll", DressRoomPrefix, empty: "System_Message482"),
        Card("MCDrExplainWindow", "Costume_Hint_DressRoom", "icon_costume",
            Panel.Well("PassiveSkillInform", Counter.TextWidth, 176,
                Stack.Horizontal(Space.Tiny,
                    Picture.Icon("Passive_bonus", 48),
                    Label.Of("Passive_Skill", 336, 40, TextSize.Small + 2, TextAlign.Left, Theme.Player)).At(0, 54),
                Label.Named("PassiveSkillTextLabel", Counter.TextWidth - Space.Large, 108, TextSize.Small + 2).At(0, -26))
                .At(0, -232).Hidden()))
        .With(new DressRoom());

    /// <summary>
    /// Layout and lookup both go through here, so that tabs, racks and PartPages agree on a name. A
    /// page called Top would be TopScrollPage in the shop and DRTopScrollPage in the dress room.
    /// </summary>
    public static string PageName(string prefix, CostumePage page) => $"{prefix}{page.Name}ScrollPage";

    /// <summary>
    /// A rack's origin lies PageTop below its top edge, so this height puts the top at half of
    /// PageHeight and centres the rack in the list, with Space.Small left above and below.
    /// </summary>
    private static Node Shelves(string tabs, string prefix, string? empty) => Counter.List(
        "Shelves",
        [
            Tabs.Column([.. CostumePage.All.Select(page => Tab(prefix, page))]).Named(tabs).At(-300, 0),
            .. CostumePage.All.Select(page => Rack(PageName(prefix, page), empty).At(58, PageHeight / 2f - PageTop)),
            Counter.Selection("SelectedOutline"),
        ]);

    private static Node Tab(string prefix, CostumePage page) =>
        Tabs.Custom($"{prefix}{page.Name}Tab", PageName(prefix, page), 104, 66, Picture.Icon(page.Icon, 62))
            .Set<Toggle>(tab => tab.Node.Find("Off").Tinted(Theme.Secondary));

    /// <summary>A page of cells. Bare hangers fill the places that have no part yet.</summary>
    private static Node Rack(string name, string? empty)
    {
        // The division comes first and drops the remainder, so only whole rows get hangers: a
        // height of 672 gives 3 rows and 9 hangers, where multiplying first would give 10.
        var hangers = Enumerable.Range(0, PageHeight / Pitch * Columns).Select(_ =>
            Panel.Well("Hanger", CellSize, CellSize, Picture.Icon("Costume_hanger", 96).Tinted(Theme.Raised)).Faded(0.6f));

        // The pivot counts from the bottom, hence the 1 minus. PageTop is 285 + 95 = 380, and its
        // 285 repeats FirstCell.Y, so the two must be changed together.
        var rack = Cells.Vertical(name, "Grid", PageHeight, Pitch, Pitch, Columns, empty).Holding(Node.Template(Cell))
            .Pivoted(0.5f, 1 - PageTop / PageHeight);

        // The grids hang from the page's top left corner, which the first cell's place fixes.
        float indent = FirstCell.X - Pitch / 2f + rack.Width / 2f;
        // The first column's left edge is -189 - 95 = -284 from the rack's middle; half the width
        // turns that into a distance from its left edge. A rack 570 wide gets an indent of 1.
        rack.Find("Grid").X = indent;
        // The hangers take the grid's pitch, columns and indent so that each cell lands on one.
        // They go inside the scroll content to move with the cells, and first among its children
        // to lie behind them.
        Cells.Grid("Hangers", Pitch, Pitch, Columns, hangers).Pivoted(0, 1).At(indent, 0).Under(rack.Find("ScrollContent")).SiblingIndex = 0;
        // The shop passes no empty text, so the label may be missing. PageTop - PageHeight is the
        // page's bottom edge seen from its origin, and 44 is half the label's height, which rests
        // the label on that edge.
        rack.TryFind("EmptyLabel")?.Sized(Columns * Pitch - Space.Large, 88).At(-Gap, 44 + PageTop - PageHeight);
        return rack;
    }

    private static Node Cell()
    {
        // The picture is 135 wide and the tags stand at 28 - 90 = -62, so a tag 40 high ends 8
        // above the cell's bottom. The price, edition and owned tags share that place;
        // PackageItem.RefreshData chooses among them, showing the owned tag only when the other
        // two are off. The worn mark uses the same distance upwards.
        const int picture = CellSize * 3 / 4, tagY = 28 - CellSize / 2;
        return Button.Area("EquipItem", CellSize, CellSize,
            Picture.Named("Ground", "Shop_box_white", CellSize, CellSize, SpriteFit.Sliced),
            Picture.Named("PackageImage", "", picture, picture).At(0, 16),
            Panel.Pill("PriceTag", 152, 40, Theme.Night,
                Picture.Named("ItemPurchaseType", "", 44, 44).At(-56, 1),
                Label.Named("Price", 104, 36, TextSize.Small + 2).At(16, 0)).At(0, tagY),
            Panel.Pill("Edition", 104, 40, Theme.Rare, Picture.Icon("Crown", 48).At(0, 2)).At(0, tagY),
            Panel.Pill("PackageHave", 104, 40, Theme.Secondary,
                Picture.Icon("icon_costume", 44).At(-34, 1),
                Label.Named("PackageAmount", 56, 36, TextSize.Small + 2).At(16, 0)).At(0, tagY),
            Panel.Pill("PackageNow", 52, 52, Theme.Gain, Picture.Icon("icon_check", 40)).At(62, -tagY))
            .With(new PackageItem());
    }

    /// <summary>
    /// The explanation fills -140 to -16, under the title and above the caller's content, which
    /// should therefore stay below -140.
    /// </summary>
    private static Node Card(string name, string hint, string hintIcon, params IEnumerable<Node> content) =>
        Counter.Card(name, "ItemImage", "ItemTitle", hint, hintIcon,
            [Label.Named("ItemExplain", Counter.TextWidth, 124, TextSize.Body - 2).At(0, -78), .. content]);
}
