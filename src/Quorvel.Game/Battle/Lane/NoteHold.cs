namespace Quorvel.Game.Battle.Lane;

/// <summary>A long note that is being held. Its moments are samples of the song, so the frame rate has no say in them.</summary>
internal sealed class NoteHold(LaneNote note, float distance, int startSample, int sampleRate)
{
    private const double SecondsPerTick = 0.2;
    private const double SecondsPerStallCheck = 0.1;

    private int ticks;
    private int stallChecks;

    public LaneNote Note => note;

    /// <summary>How far from the line the note was when the hold began. Every tick is graded by it.</summary>
    public float Distance => distance;

    public bool HasMoved { get; set; }

    public double NextTick => startSample + (ticks * SecondsPerTick * sampleRate);

    public double NextStallCheck =>
        note.Kind.IsSlide ? startSample + ((stallChecks + 1) * SecondsPerStallCheck * sampleRate) : double.PositiveInfinity;

    public void CountTick() => ticks++;

    /// <summary>True when the pointer has not moved since the last check.</summary>
    public bool CheckStall()
    {
        stallChecks++;

        // Any movement counts, not only a change in it: a finger sliding at an even pace sends equal steps and is still sliding.
        bool hasStalled = !HasMoved;
        HasMoved = false;
        return hasStalled;
    }
}
