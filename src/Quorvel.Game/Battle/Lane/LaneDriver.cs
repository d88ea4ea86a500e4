using Quorvel.Engine.Audio;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.Battle.Lane;

/// <summary>Plays one song on the lane: loads it, lays out its notes, runs the music and tells its mode when that is over.</summary>
public abstract partial class LaneDriver(LaneRules rules) : Component
{
    private const float UnitsPerSecondAtSpeedOne = 1000;

    private TimelinePlayer music = null!;
    private float leadInTimeLeft;

    public LaneRules Rules => rules;

    public AudioSource audioCom { get; private set; } = null!;

    public MusicTimeline? playingTimeline { get; private set; }

    /// <summary>The name of the track that holds the notes: the first that the mode's rules allow.</summary>
    public string eventLyricsID { get; set; } = "";

    public IReadOnlyList<TimelineEvent> rawEventsLyrics { get; private set; } = [];

    public float curMusicBPM { get; private set; }

    /// <summary>How fast the notes travel, in thousands of units a second.</summary>
    public float noteSpeed { get; set; }

    /// <summary>Seconds by which the notes are held back at the start. Our songs open with their own silence, so it is 0.</summary>
    public float leadInTime { get; init; }

    /// <summary>While set, touches are ignored and a song that has not begun is held back. The audio is paused apart.</summary>
    public bool isPause { get; set; }

    public int SampleRate => playingTimeline?.SampleRate ?? AudioMixer.SampleRate;

    /// <summary>The position in the song that the notes are laid out against, at the start of this frame.</summary>
    public int DelayedSampleTime => music.Position - LeadInSamples;

    public float samplesPerUnit => SamplesPerUnitAt(noteSpeed);

    public virtual float CurrentSamplesPerUnit => samplesPerUnit;

    internal JudgeLine Line => Scene.Line;

    protected ILaneScene Scene => field ??= ILaneScene.Find();

    /// <summary>True once the music has played to its natural end.</summary>
    protected bool IsAtClipEnd => audioCom.TimeSamples >= (audioCom.Clip?.Samples ?? 0);

    private int LeadInSamples => (int)(audioCom.Pitch * leadInTimeLeft * SampleRate);

    /// <summary>The same position at another moment of real time.</summary>
    public int DelayedSampleAt(double realTime) => (int)Math.Round(music.PositionAt(realTime)) - LeadInSamples;

    /// <summary>Prepares the song and its screen, and starts its music loop. A song that was running is dropped.</summary>
    public virtual IEnumerator Init_RhythmBattle(MusicTimeline timeline)
    {
        StopSongRoutines();
        playingTimeline = timeline;
        music.LoadSong(timeline);
        InitializeLeadIn();
        noteSpeed = CalcBeatForSpeed(timeline);
        Line.PulseEvery(curMusicBPM / 60);

        // A song without such a track is looked up under the name that the last one had.
        if (rules.NoteTrackOf(timeline) is { } notes)
            eventLyricsID = notes.Id;
        LayOutNotes(timeline.FindTrack(eventLyricsID));

        yield return SetUpScreen();
        songRoutines.Add(StartRoutine(PoolCheck()));
        songRoutines.Add(Line.StartRoutine(Line.OverNoteChecker()));
        AfterSetUp();
        songRoutines.Add(StartRoutine(MusicTimer()));
    }

    public float CalcBeatForSpeed(MusicTimeline timeline)
    {
        curMusicBPM = (float)timeline.BeatsPerMinute;
        return rules.NoteSpeedAt(curMusicBPM);
    }

    /// <summary>Freezes the notes where they are, whatever the music does.</summary>
    public void UnloadTimeline() => music.Unload();

    public void StopCoroutines() => StopRoutines();

    /// <summary>The screen's own set-up. The first notes have been spawned by then.</summary>
    protected abstract IEnumerator SetUpScreen();

    protected virtual void AfterSetUp() { }

    /// <summary>Whatever comes before the music, such as the countdown.</summary>
    protected abstract IEnumerator BeforePlay();

    protected virtual void OnSongStart() { }

    /// <summary>Asked once a frame while the song runs.</summary>
    protected virtual bool SongEnded() => IsAtClipEnd;

    /// <summary>The music has been stopped and released by then.</summary>
    protected virtual void OnSongEnd() { }

    protected float SamplesPerUnitAt(float speed) => SampleRate / speed / UnitsPerSecondAtSpeedOne;

    protected override void OnCreate()
    {
        audioCom = Node.Add(new AudioSource());
        music = Node.Add(new TimelinePlayer(audioCom));
    }

    protected override void OnDestroy() => CommonManager.ReleaseClip(playingTimeline?.SourceClip);

    private void InitializeLeadIn()
    {
        leadInTimeLeft = Math.Max(0, leadInTime);
        audioCom.Time = Math.Max(0, -leadInTime);
    }

    private IEnumerator MusicTimer()
    {
        var progress = Host.Scenes.Find("MusicTimeSlider")?.Get<Widget>();
        progress?.Fill = 0;
        yield return BeforePlay();
        while (isPause || leadInTimeLeft > 0)
        {
            yield return null;
            if (!isPause)
                leadInTimeLeft = Math.Max(0, leadInTimeLeft - Clock.UnscaledDelta);
        }

        audioCom.Pitch = 1;
        audioCom.Play();
        OnSongStart();
        while (!SongEnded())
        {
            progress?.Fill = DelayedSampleTime / (float)(audioCom.Clip?.Samples ?? 1);
            yield return null;
        }

        progress?.Fill = 1;
        music.Unload();
        CommonManager.ReleaseClip(audioCom.Clip);
        audioCom.Clip = null;
        OnSongEnd();
    }
}
