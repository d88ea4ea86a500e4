namespace Quorvel.Game.Kit;

/// <summary>
/// Keeps a button that fills the screen from taking input meant for what was there before it: a click queued behind a slow frame,
/// the second click of a double click on a popup that has just closed over it, or a key pressed as it appeared. It passes on only
/// the clicks that come once it has been in plain view, uncovered, for a moment.
/// </summary>
public sealed class Unhurried : Component
{
    /// <summary>Quicker than anyone can see a thing and answer it.</summary>
    public const double SettleSeconds = 0.25;

    private HitBox? box;

    /// <summary>Since when it has been on screen uncovered: from the frame after the one that first drew it so.</summary>
    private double? inViewSince;

    private bool isComingIntoView;

    /// <summary>A click that the player made at it.</summary>
    public event Action? Clicked;

    protected override void OnCreate()
    {
        box = Node.Require<HitBox>();
        box.Clicked += () =>
        {
            if (inViewSince is { } since && Host.Input.EventTime >= since + SettleSeconds)
                Clicked?.Invoke();
        };
    }

    protected override void OnDisable() => (inViewSince, isComingIntoView) = (null, false);

    protected override void OnUpdate()
    {
        if (isComingIntoView)
            (inViewSince, isComingIntoView) = (Clock.UnscaledTime, false);
    }

    protected override void OnLateUpdate()
    {
        if (Host.Input.Reachable(reachable => reachable == box).Count == 0)
            (inViewSince, isComingIntoView) = (null, false);
        else if (inViewSince == null)
            isComingIntoView = true;
    }
}
