namespace Quorvel.Game.Frame.Helpers;

/// <summary>A developer's probe: while switched on, it eases its node towards a target and counts the time.</summary>
public sealed class TestScript(Node target) : Component
{
    public bool moveStart { get; set; }

    public float time { get; private set; }

    protected override void OnUpdate()
    {
        time = moveStart ? time + Clock.Delta : 0;
        if (moveStart)
            Node.Position = Vector2.Lerp(Node.Position, target.Position, Clock.Delta);
    }
}
