using Quorvel.Engine.Timelines;

namespace Quorvel.Game.Battle.Lane;

/// <summary>
/// One note: two caps with a body between them, which only long notes stretch. Its origin is the middle of its head. It measures
/// itself every frame, so it follows any change of the scroll speed. Its node's alpha and scale are left to the skills.
/// </summary>
public abstract class LaneNote : Component
{
    public const int CapWidth = 48;
    public const int Height = 185;

    /// <summary>The frame rate for which the easing onto the course is tuned.</summary>
    private const float EasingFramesPerSecond = 60;

    private LaneDriver driver = null!;
    private SpriteView body = null!;
    private SpriteView left = null!;
    private SpriteView right = null!;
    private SpriteView emblem = null!;
    private Node tail = null!;
    private bool isOnLane;

    public NoteKind Kind { get; private set; }

    public TimelineEvent trackEvt { get; private set; } = null!;

    /// <summary>A held note stays on the line while its body runs out.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>False for a long note so short that its caps are all there is of it.</summary>
    internal bool HasBody => BodyWidth(LengthInSamples) > Node.SmallestSide;

    /// <summary>A hold is complete when its body is used up, a little before the note's end.</summary>
    internal double HoldEndSample => trackEvt.EndSample - (((2 * CapWidth) + Node.SmallestSide + 1) * (double)driver.CurrentSamplesPerUnit);

    private int LengthInSamples => Math.Abs(trackEvt.EndSample - trackEvt.StartSample);

    /// <summary>How far ahead of the judge line the note is at a sample of the song; negative once it has passed.</summary>
    public float OffsetAt(int sample) => (trackEvt.StartSample - sample) / driver.CurrentSamplesPerUnit;

    /// <summary>Takes the note off the lane and, after any flourish, back to the pool.</summary>
    public void OnClear(bool isHit)
    {
        isOnLane = false;
        if (Node.IsActiveInScene && BeforeReturn(isHit) is { } flourish)
            StartRoutine(ReturnAfter(flourish));
        else
            driver.ReturnNoteObjectToPool(this);
    }

    /// <remarks>Kept without a caller: nothing stops a note's routines from outside the note.</remarks>
    public void StopCoroutines() => StopRoutines();

    /// <summary>Forgets the song's note that this one last stood for, and stops it.</summary>
    public void ResetNote()
    {
        (Kind, isOnLane, IsHeld) = (NoteKind.Tap, false, false);
        Node.Tag = NoteKind.Tap.Tag;
    }

    /// <summary>Moves the note to where the song has it now, and sizes a held note's body to what is left of it.</summary>
    public void UpdatePosition()
    {
        if (!isOnLane || !driver.IsRunning)
            return;

        int now = driver.DelayedSampleTime;
        var course = driver.Line.TargetPosition + new Vector2(IsHeld ? 0 : OffsetAt(now), 0);
        Node.Position = Vector2.Lerp(Node.Position, course, EasingWeight(now));
        if (Kind.IsLong)
            Stretch(BodyWidth(IsHeld ? trackEvt.EndSample - now : LengthInSamples));
    }

    internal void Initialize(LaneDriver owner, TimelineEvent note, NoteKind kind)
    {
        ResetNote();
        (driver, trackEvt, isOnLane) = (owner, note, true);
        Dress(kind);

        // It starts out as many units away as it is samples, far out of sight.
        Node.Position = driver.Line.TargetPosition + new Vector2(note.StartSample - driver.DelayedSampleTime, 0);
    }

    /// <summary>A routine to run before the note returns to its pool, or null to return it at once.</summary>
    protected virtual IEnumerator? BeforeReturn(bool isHit) => null;

    protected override void OnLateUpdate() => UpdatePosition();

    private void Dress(NoteKind kind)
    {
        body ??= Node.Require<SpriteView>();
        left ??= Node.Find<SpriteView>("Left");
        right ??= Node.Find<SpriteView>("Right");
        emblem ??= Node.Find<SpriteView>("Emblem");
        tail ??= Node.Find("Tail");

        Kind = kind;
        Node.KillTweens();
        (Node.Tag, Node.Scale, Node.Alpha, Node.Rotation) = (kind.Tag, Vector2.One, 1, 0);
        (left.SpriteName, right.SpriteName, body.SpriteName, emblem.SpriteName) = kind.Sprites;
        tail.Alpha = kind.IsLong ? 1 : 0;
        Stretch(0);
    }

    private IEnumerator ReturnAfter(IEnumerator flourish)
    {
        Stretch(0);
        yield return flourish;
        driver.ReturnNoteObjectToPool(this);
    }

    private float EasingWeight(int now)
    {
        if (!driver.Rules.NotesEaseIn || IsHeld || now >= trackEvt.StartSample)
            return 1;
        float perFrame = Math.Max(0, (float)now / trackEvt.StartSample);
        return 1 - MathF.Pow(1 - perFrame, Clock.UnscaledDelta * EasingFramesPerSecond);
    }

    private int BodyWidth(int samples) => (int)(samples / driver.CurrentSamplesPerUnit) - (2 * CapWidth);

    private void Stretch(int bodyWidth)
    {
        Node.Width = bodyWidth;
        body.Fill = bodyWidth > Node.SmallestSide ? 1 : 0;
        right.Node.X = tail.X = Node.Width - Node.SmallestSide;
    }
}
