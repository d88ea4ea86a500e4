/*
 * Works the shared controls in a bare headless game, without a server or a signed-in player. A
 * test adds nodes, posts input, runs frames so that layout and input take effect, and then reads
 * the nodes back. Clicked boxes and keys that reach the game both land in one list, which starts
 * empty for each test. Positions are measured from the centre of the screen with y pointing up.
 */
using System.Numerics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Kit;
using Quorvel.Testing.Headless;

namespace Quorvel.Game.Tests.Kit;

/// <summary>The shared lists, tabs and fields from which screens are made, worked through real input.</summary>
public sealed class KitTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_list_scrolls_within_its_ends_and_a_drag_that_scrolls_does_not_click()
    {
        var list = game.Add(Cells.Vertical("list", "grid", height: 300, cellWidth: 100, cellHeight: 100));
        game.Do(() => list.Find("grid").Holding(Enumerable.Range(0, 10).Select(row => Box($"row{row}", 100))));
        game.Frame();
        Assert.False(game.CanTap("row5"));

        game.Drag(new Vector2(0, -40), new Vector2(0, 40));
        // Ten rows of 100 in a window of 300 leave 700 to scroll. Fifty notches go far past that,
        // so the offset must stop at 700, where the lowest visible row, at y -100, is row9. The
        // drag before it must add no click of its own.
        game.Post(new InputEvent.Wheel(game.Now, default, Notches: -50));
        game.Run(2);
        game.TapAt(new Vector2(0, -100));

        Assert.Equal(["row9"], heard);
        Assert.Equal(700, list.Require<ScrollView>().Offset);
    }

    [Fact]
    public void A_grid_skips_hidden_cells_and_sorts_stably()
    {
        // The hidden "a" takes no place, so the visible "a" comes first and the two "b" follow in
        // the order they were given: cells 3, 0 and 2.
        Node[] cells = [new("b"), new Node("a").Hidden(), new("b"), new("a")];
        game.Add(Cells.Grid("grid", 100, 100, columns: 2, cells).Set<Grid>(grid => grid.SortsByName = true));
        game.Frame();

        Assert.Equal([new(-50, 50), new(50, 50), new(-50, -50)], new Vector2[] { cells[3].Position, cells[0].Position, cells[2].Position });
    }

    [Fact]
    public void Tabs_switch_their_pages()
    {
        game.Add(new Node("screen", Tabs.Row(Tabs.Tab("one", "", "first"), Tabs.Tab("two", "", "second")), new Node("first"), new Node("second")));
        Assert.Equal((true, false), (game.Sees("first"), game.Sees("second")));

        game.Tap("two");
        // A second tap on the open tab must leave its page open.
        game.Tap("two");
        Assert.Equal((false, true), (game.Sees("first"), game.Sees("second")));
    }

    [Fact]
    public void A_field_composes_edits_by_whole_characters_and_keeps_its_keys_from_the_game()
    {
        var field = game.Add(Field.Text("field", "", maxLength: 5)).Require<TextField>();
        game.Host.Input.KeyChanged += (key, _) => heard.Add(key.ToString());

        // The line break is dropped, and one Backspace removes the whole emoji although it is two
        // UTF-16 units long, which leaves "a".
        game.Type("field", "a\n😀");
        game.Press(Key.Backspace);
        game.Post(new InputEvent.Typing(game.Now, "ㅎ", IsComposing: true));
        game.Frame();
        Assert.Equal(("a", "aㅎ"), (field.Text, game.TextOf("Value")));

        // With "a" and three syllables, four of the five units are taken. The emoji needs two, so
        // it is left out whole and not cut in half.
        game.Post(new InputEvent.Typing(game.Now, "한글날😀"));
        game.Frame();
        Assert.Equal("a한글날", field.Text);
        Assert.Empty(heard);
    }

    private Node Box(string name, int size) => new Node(name).Sized(size, size).With(new HitBox()).Set<HitBox>(box => box.Clicked += () => heard.Add(name));
}
