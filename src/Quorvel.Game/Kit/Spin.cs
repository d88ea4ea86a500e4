namespace Quorvel.Game.Kit;

/// <summary>Turns a node for as long as it is shown.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnUpdate() => Node.Rotation = (Node.Rotation + degreesPerSecond * Clock.UnscaledDelta) % 360;
}
