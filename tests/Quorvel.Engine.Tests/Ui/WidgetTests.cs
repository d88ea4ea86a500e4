/*
 * Drives a text field, a grid and a scrolling list through a headless game and checks the state
 * each one ends in. Each test adds a small node tree to the game, acts on it by posted input or
 * through game.Do, and then reads the widget back. xUnit makes a new instance for every test, so
 * the game in the field is never shared, and Dispose ends it.
 */
using System.Numerics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Testing.Headless;

namespace Quorvel.Engine.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_field_takes_typing_once_tapped_keeps_whole_letters_within_its_length_and_lets_go_on_enter()
    {
        var field = game.Add(new Node("name", new Node("Value").With(new UILabel()), new Node("Hint"), new Node("Caret"))
            .Sized(600, 80).With(new TextField { MaxLength = 3 })).Require<TextField>();
        List<string> heard = [];
        field.Changed += text => heard.Add(text);
        field.Submitted += () => heard.Add("submitted");
        string Shown() => game.Find("Value").Require<UILabel>().Text;

        Type("ignored");
        game.TapAt(default);
        Type("한", isComposing: true);
        Assert.Equal(("", "한"), (field.Text, Shown()));
        Type("한");
        // The emoji takes two chars, so after 한a it would make four where MaxLength allows three.
        // Typing stops there: neither half of the emoji nor the b behind it gets in, and 한a is the
        // next text heard.
        Type("a😀b");
        game.Press(Key.Backspace);
        game.Press(Key.Home);
        Type("x");
        game.Do(() => field.IsSecret = true);
        // Empty typing changes no text, so the list below has no entry for it.
        Type("");
        Assert.Equal(("x한", "••"), (field.Text, Shown()));

        game.Press(Key.Enter);
        Assert.Equal(["한", "한a", "한", "x한", "submitted"], heard);
        Assert.False(game.Ask(() => field.HasFocus));
    }

    [Fact]
    public void A_grid_lays_its_active_children_in_rows_centres_a_short_last_row_and_can_sort_them()
    {
        var grid = game.Add(new Node("grid", [.. "ecadfb".Select(name => new Node($"{name}").Sized(10, 10))])
            .With(new Grid(100, 50, 3) { SortsByName = true, CentresLastRow = true })).Require<Grid>();
        // Without f five cells remain, in two rows of three columns: 3 × 100 by 2 × 50 gives the
        // size 300,100. The last row holds two cells, which centring moves from -100 and 0 to -50
        // and 50.
        game.Do(() => grid.Node.Find("f").Active = false);

        game.Do(grid.Reposition);

        Assert.Equal(new Vector2(300, 100), grid.Node.Size);
        Assert.Equal(
            "a -100,25 b 0,25 c 100,25 d -50,-25 e 50,-25",
            string.Join(' ', grid.Node.Children.Where(cell => cell.Active).Select(cell => $"{cell.Name} {cell.X},{cell.Y}")));
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_drag_within_its_ends_and_can_centre_an_item()
    {
        var items = new Node("items", [.. Enumerable.Range(0, 10).Select(i => new Node($"item{i}").Sized(200, 100))]).With(new Grid(200, 100, 1));
        items.Pivot = new Vector2(0, 1);
        var list = game.Add(new Node("list", new Node("content", items)).Sized(200, 300).With(new ScrollView(isHorizontal: false)))
            .Require<ScrollView>();
        game.Frame();
        // Ten items of 100 make 1000, less the 300 of the view.
        Assert.Equal(700, list.Range);

        game.Post(new InputEvent.Wheel(game.Now, default, Notches: -1));
        game.Run(1);
        Assert.Equal(180, list.Offset);

        // The drag of 200 adds to the 180 already scrolled, so 380 is the least; the list may
        // glide on, but not past its range.
        game.Drag(new Vector2(0, -100), new Vector2(0, 100));
        game.Run(1);
        Assert.InRange(list.Offset, 380, list.Range);

        // The middle of item5 lies 550 below the top, and half a view of 150 above it gives 400.
        game.Do(() => list.Offset = list.OffsetOf(game.Find("item5")));
        Assert.Equal(400, list.Offset);
        game.Do(() => list.Offset = -50);
        Assert.Equal(0, list.Offset);
    }

    private void Type(string text, bool isComposing = false)
    {
        game.Post(new InputEvent.Typing(game.Now, text, isComposing));
        game.Frame();
    }
}
