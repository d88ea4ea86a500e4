using System.Numerics;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Tests.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Kit;
using Quorvel.Testing.Headless;

namespace Quorvel.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drag_ends_before_its_press_does_and_each_event_keeps_its_stamp()
    {
        var box = game.Add(Box("lane", 800)).Require<HitBox>();
        box.Pressed += isDown => heard.Add($"press {isDown} at {game.Host.Input.EventTime}");
        box.DragStarted += () => heard.Add("start");
        box.Dragged += delta => heard.Add($"drag {delta.X}");
        box.DragEnded += () => heard.Add("end");

        game.Post(new InputEvent.Press(1, default, IsDown: true));
        foreach (int x in (int[])[3, 40, 40, 50])
            game.Post(new InputEvent.Move(2, new Vector2(x, 0)));
        game.Post(new InputEvent.FocusLost(3));
        game.Frame(4);

        Assert.Equal(["press True at 1", "start", "drag 40", "drag 10", "end", "press False at 3"], heard);
    }

    [Fact]
    public void A_press_between_frames_is_delivered_at_once_with_its_stamp_after_what_the_last_frame_made_has_begun()
    {
        game.Frame();
        long frame = game.Host.Clock.Frame;
        var box = game.Add(Box("lane", 800).With(new Probe(heard))).Require<HitBox>();
        box.Pressed += isDown => heard.Add($"press {isDown} at {game.Host.Input.EventTime}");

        game.Post(new InputEvent.Press(5, default, IsDown: true));
        game.Host.DeliverInputNow();

        Assert.Equal(["lane create", "lane enable", "lane first", "press True at 5"], heard);
        Assert.Equal(frame, game.Host.Clock.Frame);
    }

    [Fact]
    public void The_frontmost_enabled_box_takes_the_click_and_shields_shortcuts()
    {
        var front = game.Add(Box("front", 400).AtDepth(1));
        game.Add(Box("back", 200).OnKey(Key.Escape));
        game.Add(Box("flat", 900).AtDepth(2).Scaled(0));

        game.TapAt(default);
        game.Press(Key.Escape);
        game.Do(() => front.Require<HitBox>().Enabled = false);
        game.Press(Key.Escape);

        Assert.Equal(["front", "back"], heard);
    }

    [Fact]
    public void An_upside_down_camera_turns_the_touches_with_the_picture()
    {
        game.Add(new Node("camera", Box("corner", 100).At(300, 200)).With(new Camera(Camera.Stage) { Size = -1 }));
        game.TapAt(new Vector2(-300, -200));
        Assert.Equal(["corner"], heard);
    }

    [Fact]
    public void A_list_scrolls_within_its_ends_and_a_drag_that_scrolls_does_not_click()
    {
        var list = game.Add(Cells.Vertical("list", "grid", height: 300, cellWidth: 100, cellHeight: 100));
        game.Do(() => list.Find("grid").Holding(Enumerable.Range(0, 10).Select(row => Box($"row{row}", 100))));
        game.Frame();
        Assert.False(game.CanTap("row5"));

        game.Drag(new Vector2(0, -40), new Vector2(0, 40));
        game.Post(new InputEvent.Wheel(game.Now, default, Notches: -50));
        game.Run(2);
        game.TapAt(new Vector2(0, -100));

        Assert.Equal(["row9"], heard);
        Assert.Equal(700, list.Require<ScrollView>().Offset);
    }

    [Fact]
    public void A_grid_skips_hidden_cells_and_sorts_stably()
    {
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
        game.Tap("two");
        Assert.Equal((false, true), (game.Sees("first"), game.Sees("second")));
    }

    [Fact]
    public void A_field_composes_edits_by_whole_characters_and_keeps_its_keys_from_the_game()
    {
        var field = game.Add(Field.Text("field", "", maxLength: 5)).Require<TextField>();
        game.Host.Input.KeyChanged += (key, _) => heard.Add(key.ToString());

        game.Type("field", "a\n😀");
        game.Press(Key.Backspace);
        game.Post(new InputEvent.Typing(game.Now, "ㅎ", IsComposing: true));
        game.Frame();
        Assert.Equal(("a", "aㅎ"), (field.Text, game.TextOf("Value")));

        game.Post(new InputEvent.Typing(game.Now, "한글날😀"));
        game.Frame();
        Assert.Equal("a한글날", field.Text);
        Assert.Empty(heard);
    }

    private Node Box(string name, int size) => new Node(name).Sized(size, size).With(new HitBox()).Set<HitBox>(box => box.Clicked += () => heard.Add(name));
}
