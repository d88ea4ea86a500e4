using System.Globalization;
using Quorvel.Engine.Timelines;

namespace Quorvel.Game.Battle.Lane;

/// <summary>Spawning: a few dozen notes exist at a time, and each cleared one is used again for the next of the song.</summary>
public abstract partial class LaneDriver
{
    private const int NotesSpawnedAhead = 30;
    private const int SpawnWindowSamples = 99999;

    private readonly Stack<LaneNote> noteObjectPool = new();
    private readonly List<Routine> songRoutines = [];

    /// <summary>The parent of the lane's notes, the idle ones included.</summary>
    public Node NotePool => field ??= Line.Node.Parent!.Find("NotePool");

    /// <summary>The index in the lane of the next note to spawn.</summary>
    public int pendingEventIdx { get; set; }

    protected Node noteObjectArchetype => field ??= Line.Node.Parent!.Find("NoteObject");

    public void CheckSpawnNext()
    {
        if (pendingEventIdx >= Line.laneEvents.Count)
            return;

        var evt = Line.laneEvents[pendingEventIdx];
        var note = GetFreshNoteObject(pendingEventIdx++);
        note.Initialize(this, evt, NoteKinds.Of(Line.GetLyrics(evt)));
        Line.trackedNotes.Enqueue(note);
        OnSpawned(note.Kind);
    }

    /// <summary>An idle note, or a new one, named after its place in the lane.</summary>
    public LaneNote GetFreshNoteObject(int number)
    {
        var note = noteObjectPool.TryPop(out var idle) ? idle : noteObjectArchetype.Copy(NotePool).Require<LaneNote>();
        note.Node.Name = number.ToString(CultureInfo.InvariantCulture);
        note.Node.Active = true;

        // Where two notes overlap, the one that is due first is in front.
        note.Node.SiblingIndex = 0;
        return note;
    }

    public void ReturnNoteObjectToPool(LaneNote note)
    {
        note.Node.Active = false;
        noteObjectPool.Push(note);
        CheckSpawnNext();
    }

    protected virtual void OnSpawned(NoteKind kind) { }

    private void LayOutNotes(TimelineTrack? track)
    {
        Line.ClearEventToLane();
        pendingEventIdx = 0;
        rawEventsLyrics = track?.Events ?? [];
        foreach (var note in rawEventsLyrics)
            Line.AddEventToLane(note, note.Payload);
        for (int i = 0; i < NotesSpawnedAhead; i++)
            CheckSpawnNext();
    }

    /// <summary>Brings in more notes where a song is so dense that those spawned ahead don't reach the edge of the screen.</summary>
    private IEnumerator PoolCheck()
    {
        while (pendingEventIdx < Line.laneEvents.Count)
        {
            if (Math.Abs(Line.laneEvents[pendingEventIdx].StartSample - DelayedSampleTime) <= SpawnWindowSamples)
                CheckSpawnNext();
            yield return null;
            yield return null;
        }
    }

    private void StopSongRoutines()
    {
        songRoutines.ForEach(routine => routine.Stop());
        songRoutines.Clear();
    }
}
