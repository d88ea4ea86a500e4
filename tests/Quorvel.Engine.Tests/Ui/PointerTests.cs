/*
 * Tests how pointer and key events reach hit boxes. Events are posted with their own time stamps
 * and wait until a frame runs or DeliverInputNow is called. Handlers write to the heard list, and
 * since Box also notes its name on a click, an exact comparison shows unwanted clicks too.
 */
using System.Numerics;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Tests.Scenes;
using Quorvel.Engine.Ui;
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

        // The move to 3 is too small to start a drag. The first drag then counts from the press,
        // hence 40 and not 37, and the repeated 40 is not reported. Losing the focus ends the drag
        // and then the press, without a click, and the stamps are those of the events, not the
        // frame's 4.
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

        // The new box gets its first step before the press, but no update, because no frame has
        // run.
        Assert.Equal(["lane create", "lane enable", "lane first", "press True at 5"], heard);
        Assert.Equal(frame, game.Host.Clock.Frame);
    }

    [Fact]
    public void The_frontmost_enabled_box_takes_the_click_and_shields_shortcuts()
    {
        var front = game.Add(Box("front", 400).AtDepth(1));
        game.Add(Box("back", 200).Set<HitBox>(box => box.Shortcut = Key.Escape));
        // The foremost and largest box, but scaled to nothing, so it must neither take the tap nor
        // shield the shortcut.
        game.Add(Box("flat", 900).AtDepth(2).Scaled(0));

        game.TapAt(default);
        game.Press(Key.Escape);
        game.Do(() => front.Require<HitBox>().Enabled = false);
        game.Press(Key.Escape);

        // The first Escape leaves no entry, because the front box covers the one with the
        // shortcut; once that is disabled, the second Escape clicks the back box.
        Assert.Equal(["front", "back"], heard);
    }

    [Fact]
    public void An_upside_down_camera_turns_the_touches_with_the_picture()
    {
        // A size of -1 mirrors both axes, so the box at (300, 200) is seen, and must be touched,
        // at (-300, -200).
        game.Add(new Node("camera", Box("corner", 100).At(300, 200)).With(new Camera(Camera.Stage) { Size = -1 }));
        game.TapAt(new Vector2(-300, -200));
        Assert.Equal(["corner"], heard);
    }

    private Node Box(string name, int size) => new Node(name).Sized(size, size).With(new HitBox()).Set<HitBox>(box => box.Clicked += () => heard.Add(name));
}
