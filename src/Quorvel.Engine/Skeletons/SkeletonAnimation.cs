namespace Quorvel.Engine.Skeletons;

/// <param name="Duration">In seconds.</param>
public sealed record SkeletonAnimation(string Name, float Duration, Track[] Tracks);
