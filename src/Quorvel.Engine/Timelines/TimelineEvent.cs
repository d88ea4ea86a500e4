namespace Quorvel.Engine.Timelines;

/// <summary>Something that happens in a song, at one sample or over a span, with a short text that says what.</summary>
public sealed class TimelineEvent(int startSample, int endSample, string payload)
{
    public int StartSample { get; } = startSample;

    public int EndSample { get; } = endSample;

    public string Payload { get; } = payload;
}
