namespace Quorvel.Game.Shop.Costumes;

internal static class HelpLayout
{
    private const int Width = 1040;

    public static Node Build()
    {
        Node[] pages =
        [
            Lesson(0, Part("Top_004_2"), Icon("Costume_bag"), Icon("drazz_chip")),
            Lesson(1, Part("Hair_003_1"), Icon("icon_costume"), Icon("icon_mic")),
            Lesson(2, Part("Mic_003_1"), Icon("diamond_"), Icon("Passive_shield")),
            Lesson(3, Stack.Overlay(Part("Foot_002_2").Rotated(12), Part("Foot_002_2").Rotated(-6)), Icon("arrow_upgrade"), Icon("Passive_bonus")),
        ];
        return Popup.Frame(title: "Costume_Help", close: "MCShopInfoExit", Stack.Vertical(Space.Medium,
            Stack.Overlay(pages),
            Stack.Horizontal(Space.Large,
                Button.Icon("MCInfoPrevButton", "icon_back"),
                Label.Named("PageNumber", 160, 64, TextSize.Large),
                Button.Icon("MCInfoNextButton", "icon_next"))))
            .With(new HelpPages(pages));
    }

    /// <summary>A heading, three pictures that tell it as a story, and the text.</summary>
    private static Node Lesson(int number, Node first, Node second, Node third) => Stack.Vertical(Space.Small,
        Label.Of($"Costume_Help{number}_Title", Width, 64, TextSize.Title, color: Theme.Action),
        Panel.Shape("Story", Width, 272, new ShapeView { Color = Theme.Rare, BottomColor = Theme.Raised, Radius = 28, Outline = 5 })
            .Holding(Stack.Horizontal(Space.Margin, first, Picture.Icon("icon_next", 72), second, Picture.Icon("icon_next", 72), third)),
        Label.Of($"Costume_Help{number}", Width, 192))
        .Named($"MCSPage{number}");

    private static Node Part(string name) => Counter.Thumbnail("Part", 192, name);

    private static Node Icon(string sprite) => Picture.Icon(sprite, 176);
}
