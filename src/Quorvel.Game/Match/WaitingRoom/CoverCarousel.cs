namespace Quorvel.Game.Match.WaitingRoom;

/// <summary>
/// Where each of an album's covers is while they spin. The spin always takes the same time and covers the same ground, and the
/// ring starts turned so that the chosen cover comes to rest in the middle. Both players therefore finish together.
/// </summary>
public sealed class CoverCarousel(int coverCount, int chosenIndex)
{
    private const float Pitch = 350;
    private const float StepsPerSecond = 60;
    private const float PixelsPerUnit = 540;

    private static readonly IReadOnlyList<float> DistanceLeftAtStep = PlanSpin();

    public static float Seconds => (DistanceLeftAtStep.Count - 1) / StepsPerSecond;

    /// <summary>A cover's distance to the right of the middle.</summary>
    public float PlaceOf(int cover, float seconds)
    {
        var step = Math.Clamp(seconds * StepsPerSecond, 0, DistanceLeftAtStep.Count - 1);
        var left = float.Lerp(DistanceLeftAtStep[(int)step], DistanceLeftAtStep[(int)MathF.Ceiling(step)], step % 1);
        return MathF.IEEERemainder((cover - chosenIndex) * Pitch + left, coverCount * Pitch);
    }

    private static float[] PlanSpin()
    {
        var moves = new Stack<float>();
        for (var speed = 30f; speed > 0; speed -= speed switch { > 5 => 0.1f, > 2 => 0.05f, _ => 0.03f })
            moves.Push(speed * PixelsPerUnit / StepsPerSecond);

        var left = new float[moves.Count + 1];
        for (var step = moves.Count - 1; step >= 0; step--)
            left[step] = left[step + 1] + moves.Pop();
        return left;
    }
}
