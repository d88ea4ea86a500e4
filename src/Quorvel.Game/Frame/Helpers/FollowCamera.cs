namespace Quorvel.Game.Frame.Helpers;

/// <summary>Drifts after a target, a little above it and never far to either side.</summary>
public sealed class FollowCamera : Component
{
    private const float FarthestSideways = 5;

    public Node? target { get; set; }

    public float height { get; set; } = 2;

    public float smoothRotate { get; set; } = 5;

    protected override void OnLateUpdate()
    {
        if (target.Live()?.WorldPosition is not { } place)
            return;
        var desired = new Vector2(Math.Clamp(place.X, -FarthestSideways, FarthestSideways), place.Y + height);
        Node.WorldPosition = Vector2.Lerp(Node.WorldPosition, desired, Math.Min(1, smoothRotate * Clock.Delta));
    }
}
