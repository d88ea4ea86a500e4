using Quorvel.Engine.Timelines;

namespace Quorvel.Game.Battle.Lane;

/// <summary>The ways in which the lane differs between a battle, practice and the tutorial.</summary>
public sealed record LaneRules
{
    public static LaneRules Practice { get; } = new();

    public static LaneRules Battle { get; } = new()
    {
        ReachIncludesEdge = true,
        LineOffset = 27,
        SurfaceName = "TouchCollider",
        PressClosesDrag = false,
    };

    public static LaneRules Tutorial { get; } = new()
    {
        StandardBpm = 70,
        TrackLetters = "N",
        NotesEaseIn = false,
    };

    /// <summary>The tempo at which notes travel 1,000 units a second.</summary>
    public float StandardBpm { get; private init; } = 90;

    /// <summary>The notes are on the first track whose name holds one of these letters.</summary>
    public string TrackLetters { get; private init; } = "NH";

    /// <summary>Early in the song, notes are drawn catching up with their course. It changes no judgement.</summary>
    public bool NotesEaseIn { get; private init; } = true;

    /// <summary>Whether a note exactly at the edge of the judge range can be hit.</summary>
    public bool ReachIncludesEdge { get; private init; }

    /// <summary>How far the judge line sits above "SliderBG".</summary>
    public float LineOffset { get; private init; }

    /// <summary>The node that takes the touches.</summary>
    public string SurfaceName { get; private init; } = "GameBG";

    /// <summary>A press or release during a drag is always swallowed; this says whether the next one gets through.</summary>
    public bool PressClosesDrag { get; private init; } = true;

    public TimelineTrack? NoteTrackOf(MusicTimeline timeline) =>
        timeline.Tracks.FirstOrDefault(track => track.Id.AsSpan().ContainsAny(TrackLetters));

    public float NoteSpeedAt(float bpm) => MathF.Log(bpm / StandardBpm) + 1;
}
