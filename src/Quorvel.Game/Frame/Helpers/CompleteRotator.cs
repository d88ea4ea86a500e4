namespace Quorvel.Game.Frame.Helpers;

/// <summary>Turns its node slowly, like the rays behind a prize.</summary>
public sealed class CompleteRotator : Component
{
    private const float DegreesPerSecond = 45;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation + DegreesPerSecond * Clock.Delta) % 360;
}
