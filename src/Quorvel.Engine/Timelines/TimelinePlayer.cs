using Quorvel.Engine.Audio;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Timelines;

/// <summary>Plays a timeline's music through an audio source, and tells how far along the timeline it is.</summary>
public sealed class TimelinePlayer(AudioSource source) : Component
{
    private int reached;

    public MusicTimeline? Timeline { get; private set; }

    /// <summary>
    /// The sample reached at the start of this frame. Unlike the source's position, it stays put when the music is stopped.
    /// </summary>
    public int Position => reached = IsFollowing ? source.TimeSamples : reached;

    private bool IsFollowing => Timeline != null && (source.IsPlaying || source.IsPaused || source.TimeSamples > 0);

    /// <summary>The sample reached at another moment of real time, such as the stamp of an input.</summary>
    public double PositionAt(double realTime) => IsFollowing ? source.SampleAt(realTime) : reached;

    /// <summary>Puts the song into the source without starting it.</summary>
    public void LoadSong(MusicTimeline timeline, int startSample = 0)
    {
        Timeline = timeline;
        source.Stop();
        source.Clip = timeline.SourceClip;
        source.TimeSamples = reached = startSample;
    }

    /// <summary>Stops following the music, which plays on.</summary>
    public void Unload()
    {
        reached = Position;
        Timeline = null;
    }
}
