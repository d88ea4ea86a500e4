namespace Quorvel.Game.Kit;

/// <summary>A page for a <see cref="Pager"/> that explains one thing: a heading, a row of pictures and a few lines.</summary>
public static class HelpPage
{
    private const int Width = 1040;
    private const int StageHeight = 280;

    /// <param name="key">The key of the lines; that of the heading has "_Title" after it.</param>
    public static Node Of(string name, string key, params Node[] pictures)
    {
        var stage = new ShapeView { Color = Theme.Secondary, BottomColor = Theme.Raised, Radius = 28, Outline = 5 };
        return Stack.Vertical(Space.Small,
                Label.Of(key + "_Title", Width, 64, TextSize.Title, color: Theme.Action),
                Panel.Shape("Stage", Width, StageHeight, stage).Holding(Stack.Horizontal(Space.Large, pictures)),
                Label.Of(key, Width, 200, TextSize.Body + 2))
            .Named(name);
    }

    /// <summary>Stands between two pictures of which one leads to the other.</summary>
    public static Node Arrow() => Picture.Icon("icon_next", 72).Tinted(Theme.Action);
}
