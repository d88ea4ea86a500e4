using System.Collections.Concurrent;
using System.Numerics;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Input;

/// <summary>Takes stamped events from any thread and delivers them, in order, at the start of the next frame.</summary>
public sealed class InputRouter(GameHost host)
{
    private readonly ConcurrentQueue<InputEvent> events = new();
    private readonly SceneFlattener<HitBox> boxes = new();
    private readonly Dictionary<long, PointerGesture> gestures = [];
    private readonly HashSet<Key> heldKeys = [];
    private HitBox? hovered;
    private HitBox? secondaryHeld;
    private double? eventTime;

    /// <summary>A key went down or up. Repeats, and keys typed into a field, are left out. Losing the window's focus releases all keys.</summary>
    public event Action<Key, bool>? KeyChanged;

    /// <summary>When the event now being delivered happened; outside a delivery, when the frame began.</summary>
    public double EventTime => eventTime ?? host.Clock.UnscaledTime;

    public ITypingTarget? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            (var previous, field) = (field, value);
            previous?.FocusChanged(false);
            value?.FocusChanged(true);
        }
    }

    public void Post(InputEvent inputEvent) => events.Enqueue(inputEvent);

    /// <summary>The box that a press at a point of the canvas would reach.</summary>
    public HitBox? HitTest(Vector2 point) => HitTesting.BoxAt(boxes.Flatten(host.Scenes), point);

    /// <summary>The wanted boxes that are neither covered nor out of sight, from back to front, each with a point that reaches it.</summary>
    public List<(HitBox Box, Vector2 Point)> Reachable(Func<HitBox, bool> isWanted) => HitTesting.Reachable(boxes.Flatten(host.Scenes), isWanted);

    /// <summary>Clicks the frontmost reachable box that has the key as its shortcut.</summary>
    public void ClickShortcut(Key key) => Reachable(box => box.Shortcut == key).LastOrDefault().Box?.OnClick();

    internal static IEnumerable<IScrollTarget> ScrollTargetsAbove(HitBox? box)
    {
        for (var node = box?.Node; node != null; node = node.Parent)
        {
            if (node.Get<IScrollTarget>() is { } target)
                yield return target;
        }
    }

    internal void DeliverEvents()
    {
        if (Focus is { Node.IsActiveInScene: false })
            Focus = null;

        while (events.TryDequeue(out var inputEvent))
        {
            // A fast mouse reports many moves a frame, and only the last decides what is hovered.
            if (inputEvent is InputEvent.Move && gestures.Count == 0 && events.TryPeek(out var next) && next is InputEvent.Move)
                continue;

            eventTime = inputEvent.Time;
            try
            {
                Deliver(inputEvent);
            }
            catch (Exception error)
            {
                host.Report(error);
            }
        }

        eventTime = null;
    }

    private void Deliver(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.Press { IsDown: true } press:
                BeginGesture(press);
                break;
            case InputEvent.Press release when gestures.Remove(release.Pointer, out var gesture):
                gesture.Release(HitTest(release.Position));
                break;
            case InputEvent.Move move when gestures.TryGetValue(move.Pointer, out var gesture):
                gesture.Move(move.Position);
                break;
            case InputEvent.Move { Pointer: InputEvent.Mouse } move:
                Hover(HitTest(move.Position));
                break;
            case InputEvent.SecondaryPress press:
                HoldSecondary(press.IsDown ? HitTest(press.Position) : null);
                break;
            case InputEvent.Wheel wheel:
                Scroll(wheel);
                break;
            case InputEvent.KeyChange change:
                ChangeKey(change);
                break;
            case InputEvent.Typing typing:
                Focus?.Type(typing.Text, typing.IsComposing);
                break;
            case InputEvent.FocusLost:
                ReleaseEverything();
                break;
        }
    }

    private void BeginGesture(InputEvent.Press press)
    {
        if (gestures.Remove(press.Pointer, out var unfinished))
            unfinished.Release(over: null);

        var box = HitTest(press.Position);
        if (Focus?.Node != box?.Node)
            Focus = null;
        if (box == null)
            return;
        gestures[press.Pointer] = new PointerGesture(box, press.Position);
        box.OnPress(true);
    }

    private void Hover(HitBox? box)
    {
        if (box == hovered)
            return;
        (var previous, hovered) = (hovered, box);
        previous.Live()?.OnHover(false);
        box?.OnHover(true);
    }

    private void HoldSecondary(HitBox? box)
    {
        (var previous, secondaryHeld) = (secondaryHeld, box);
        previous.Live()?.RaiseSecondaryPress(false);
        box?.RaiseSecondaryPress(true);
    }

    private void Scroll(InputEvent.Wheel wheel) => _ = ScrollTargetsAbove(HitTest(wheel.Position)).Any(target => target.Turn(wheel.Notches));

    private void ChangeKey(InputEvent.KeyChange change)
    {
        if (!change.IsDown)
        {
            if (heldKeys.Remove(change.Key))
                KeyChanged?.Invoke(change.Key, false);
        }
        else if (Focus != null)
        {
            Focus.PressKey(change.Key);
        }
        else if (!change.IsRepeat && heldKeys.Add(change.Key))
        {
            KeyChanged?.Invoke(change.Key, true);
            ClickShortcut(change.Key);
        }
    }

    private void ReleaseEverything()
    {
        var open = gestures.Values.ToList();
        gestures.Clear();
        open.ForEach(gesture => gesture.Release(over: null));
        HoldSecondary(null);
        Hover(null);
        foreach (var key in heldKeys.ToList())
            ChangeKey(new InputEvent.KeyChange(EventTime, key, IsDown: false));
    }
}
