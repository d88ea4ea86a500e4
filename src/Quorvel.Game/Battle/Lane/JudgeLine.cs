using Quorvel.Engine.Audio;
using Quorvel.Engine.Particles;
using Quorvel.Engine.Timelines;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Battle.Lane;

/// <summary>
/// The line that notes are hit on, and the queue of notes on their way to it. Only the front note can be judged, and it is judged by
/// where the song says it was at the moment of the touch, never by where it was drawn.
/// </summary>
public abstract partial class JudgeLine : Component
{
    private const string TapSound = "Sounds/FXSounds/FX_GOODS_TAP";
    private const string LongTapSound = "Sounds/FXSounds/FX_GOODS_TAP_TD";
    private const float TouchGlowAlpha = 0.45f;
    private const float TouchGlowSeconds = 0.16f;
    private const float CheckBoxSwell = 1.06f;

    private readonly LaneInput input;
    private AudioSource? audioSource;
    private AudioClip? noteAudioClip;
    private AudioClip? noteLongAudioClip;
    private ParticleEmitter yellowNoteParticle = null!;
    private ParticleEmitter purpleNoteParticle = null!;
    private SpriteView touchGlow = null!;

    protected JudgeLine(LaneRules rules)
    {
        Rules = rules;
        input = new LaneInput(this);
    }

    public LaneRules Rules { get; }

    /// <summary>Every note of the song, in order.</summary>
    public List<TimelineEvent> laneEvents { get; } = [];

    /// <summary>The payload of each note of the lane, as the song gives it.</summary>
    public Dictionary<TimelineEvent, string> DiclaneEvents { get; } = [];

    /// <summary>The notes that have been spawned and not yet cleared.</summary>
    public Queue<LaneNote> trackedNotes { get; } = new();

    /// <summary>Where a note is when it is due. The line and the notes' pool share their parent.</summary>
    public Vector2 TargetPosition => Node.Position;

    protected ILaneScene Scene => field ??= ILaneScene.Find();

    /// <summary>A mode's own reasons to ignore touches, besides a pause and an empty lane.</summary>
    protected virtual bool AcceptsInput => true;

    /// <summary>The least accuracy at which the start of a long slide counts as a hit.</summary>
    protected abstract float LongSlideThreshold { get; }

    public static bool GetSwipe(string Lyrics) => Lyrics == "/sw";

    public static bool GetLongNote(string Lyrics) => Lyrics == "/l";

    public static bool GetLongSwipeNote(string Lyrics) => Lyrics == "/lsw";

    public void AddEventToLane(TimelineEvent evt, string lyrics)
    {
        laneEvents.Add(evt);
        DiclaneEvents[evt] = lyrics;
    }

    /// <summary>A note's payload, lower-cased, which tells its kind; empty for an event that is not on the lane.</summary>
    public string GetLyrics(TimelineEvent evt) => DiclaneEvents.TryGetValue(evt, out string? lyrics) ? lyrics.ToLowerInvariant() : "";

    /// <summary>Empties the lane, and hands the notes still on it back to their pool.</summary>
    public void ClearEventToLane()
    {
        laneEvents.Clear();
        DiclaneEvents.Clear();
        hold = null;
        startedSlide = null;

        // Notes left queued from an earlier song would be judged as the front of the next one.
        while (trackedNotes.TryDequeue(out var note))
            note.OnClear(isHit: false);
    }

    public void PlayOneShot(bool bLong)
    {
        // Hits sound in every mode, unless the player has switched effect sounds off.
        if (PlayerRegistry.EffectSound != 1)
            return;
        InitAudio();
        if ((bLong ? noteLongAudioClip : noteAudioClip) is { } clip)
            audioSource!.PlayOneShot(clip);
    }

    public void StopCoroutines() => StopRoutines();

    /// <summary>The line's own source and the two tap sounds, whichever are still missing.</summary>
    public void InitAudio()
    {
        audioSource ??= Node.Get<AudioSource>() ?? Node.Add(new AudioSource());
        noteAudioClip ??= Preloaded(TapSound);
        noteLongAudioClip ??= Preloaded(LongTapSound);
    }

    internal void PulseEvery(float seconds)
    {
        var checkBox = Node.Find("checkBox");
        checkBox.Scale = Vector2.One;
        checkBox.TweenScale(CheckBoxSwell, seconds).Eased(Ease.InOut).Looped(backAndForth: true);
    }

    /// <summary>Lights the lane for every touch, so that even one that hits nothing is seen to have arrived.</summary>
    internal void ShowTouch(NoteKind kind)
    {
        if (!IsListening)
            return;
        touchGlow.Color = kind.IsSlide ? Theme.Rare : Theme.Action;
        touchGlow.Node.Alpha = TouchGlowAlpha;
    }

    protected override void OnCreate()
    {
        InitAudio();
        yellowNoteParticle = Node.Find<ParticleEmitter>("yellowParticle");
        purpleNoteParticle = Node.Find<ParticleEmitter>("purpleParticle");
        touchGlow = Node.Find<SpriteView>("touchGlow");
    }

    protected override void OnFirstFrame()
    {
        Node.Y = Host.Scenes.Find("SliderBG")!.Y + Rules.LineOffset;
        input.Listen(Host.Scenes.Find(Rules.SurfaceName)!.Require<HitBox>());
    }

    protected override void OnEnable() => Host.Input.KeyChanged += input.OnKey;

    protected override void OnDisable() => Host.Input.KeyChanged -= input.OnKey;

    /// <summary>The tap sounds are the lane's alone: their samples go with it, and the next lane decodes them again.</summary>
    protected override void OnDestroy()
    {
        noteAudioClip?.UnloadAudioData();
        noteLongAudioClip?.UnloadAudioData();
        (noteAudioClip, noteLongAudioClip) = (null, null);
        audioSource?.Destroy();
        audioSource = null;
    }

    protected override void OnUpdate()
    {
        if (!IsHolding)
            touchGlow.Node.Alpha -= TouchGlowAlpha * Clock.Delta / TouchGlowSeconds;
    }

    private static AudioClip? Preloaded(string path)
    {
        var clip = Host.Packaged.Load<AudioClip>(path);
        Host.State<AudioMixer>().Preload(clip);
        return clip;
    }

    private void Flash(NoteKind kind) => (kind.IsSlide ? purpleNoteParticle : yellowNoteParticle).Play();
}
