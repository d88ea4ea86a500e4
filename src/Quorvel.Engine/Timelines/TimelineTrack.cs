namespace Quorvel.Engine.Timelines;

/// <summary>A named list of events, in the order in which they start.</summary>
public sealed record TimelineTrack(string Id, IReadOnlyList<TimelineEvent> Events);
