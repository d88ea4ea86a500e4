using Quorvel.Engine.Particles;
using Quorvel.Engine.Text;

namespace Quorvel.Game.Battle.Lane;

/// <summary>
/// The pieces of a lane, for any mode's scene. It needs a <see cref="Surface"/> under the stage's camera, a <see cref="Field"/> under the
/// interface's, a <see cref="Driver"/>, and a node "CallController" with its <see cref="ILaneScene"/>.
/// </summary>
public static class LaneLayout
{
    public const float LineX = -540;
    public const float LineY = -372;

    /// <summary>The lane's upper edge: what stands on the stage should stay above it.</summary>
    public const float Top = LineY + (TrackHeight / 2);

    private const int TrackHeight = 244;
    private const int ApronHeight = 200;

    // Wider than the canvas, so that a shaking camera does not show its ends.
    private const int TrackWidth = Canvas.Width + 400;

    /// <summary>Takes the touches of the whole canvas, and holds the track "SliderBG" that the notes run on.</summary>
    /// <remarks>Track and apron are opaque from edge to edge, so the stage is not drawn where they cover it.</remarks>
    public static Node Surface(LaneRules rules) =>
        Panel.Shield(rules.SurfaceName).Holding(
            new Node("SliderBG").At(0, LineY - rules.LineOffset).AtDepth(1).Holding(
                Panel.Patch("Apron", TrackWidth, ApronHeight, Theme.Outline).Set<ShapeView>(view => view.IsOpaque = true)
                    .At(0, rules.LineOffset - ((TrackHeight + ApronHeight) / 2) + 2),
                Picture.Named("Track", "lane_track", TrackWidth, TrackHeight, SpriteFit.Bands).Set<SpriteView>(view => view.IsOpaque = true)
                    .At(0, rules.LineOffset).With(new BeatLines())));

    /// <summary>"GameParent": the judge line, the notes, the progress bar and the template "NoteJudgeSprite" of the marks.</summary>
    public static Node Field(JudgeLine line, Func<LaneNote> newNote) =>
        new Node("GameParent").AtDepth(4).Holding(
            new Node("NotePool"),
            Node.Template(() => Note(newNote())),
            Line(line),
            SongBar(),
            Mark("NoteJudgeSprite", scale: 0.75f, offset: new Vector2(-80, 196)));

    public static Node Driver(LaneDriver driver) => new Node("RhythmGameController").With(driver);

    /// <summary>A template of judgement marks.</summary>
    /// <param name="offset">From where a mark is spawned to where it appears, which keeps the player's own off the notes.</param>
    public static Node Mark(string name, float scale, Vector2 offset) => Node.Template(() =>
        Picture.Named(name, "", (int)(440 * scale), (int)(128 * scale))
            .At(offset.X, offset.Y).Faded(0.9f).AtDepth(4).With(new NoteJudgeScript()));

    /// <summary>A row for a <see cref="DigitRow"/>.</summary>
    public static Node Digits(string name, int count, int height)
    {
        int pitch = height * 58 / 92;
        var places = Enumerable.Range(0, count)
            .Select(i => Picture.Named("Digit", "No_empty", height * 72 / 92, height).At((i - ((count - 1) / 2f)) * pitch, 0));
        return new Node(name, places).Sized(count * pitch, height);
    }

    /// <summary>"CountAni", with the controls shown beneath the numbers.</summary>
    public static Node CountIn(bool showsSkillKey) =>
        new Node("CountAni").AtDepth(11).Hidden().With(new Countdown()).Holding(KeyHints(showsSkillKey).At(250, LineY));

    public static Node KeyCap(string text, int width = 72) =>
        Picture.Named("Key", "key_cap", width, 76, SpriteFit.Sliced)
            .Holding(Label.Named("Label", width - 16, 52, TextSize.Large, color: Theme.Outline).Reading(text).At(0, 5));

    private static Node Line(JudgeLine line) =>
        new Node("VerseController").At(LineX, LineY).With(line).Holding(
            Picture.Named("touchGlow", "lane_flash", 420, 216, SpriteFit.Stretch).Pivoted(0.3f, 0.5f).Faded(0).AtDepth(-1),
            Picture.Named("checkBox", "judge_box", 156, TrackHeight),
            Picture.Named("Needle", "judge_line", 56, 288),
            ParticleEffects.Pop("yellowParticle", Theme.Action, radius: 190).AtDepth(3),
            ParticleEffects.Pop("purpleParticle", Theme.Mix(Theme.Rare, Theme.Text, 0.25f), radius: 190).AtDepth(3));

    // Each cap laps one unit over the body, which hides the seam.
    private static Node Note(LaneNote note) =>
        Picture.Named("NoteObject", "", Node.SmallestSide, LaneNote.Height, SpriteFit.Stretch).Pivoted(0, 0.5f).With(note).Holding(
            Cap("Right", "right2").Pivoted(0, 0.5f),
            Picture.Named("Tail", "note_tail", 40, 80).Faded(0),
            Cap("Left", "left2").Pivoted(1, 0.5f).At(1, 0),
            Picture.Named("Emblem", "note_tap", 76, 76));

    private static Node Cap(string name, string sprite) =>
        Picture.Named(name, sprite, LaneNote.CapWidth, LaneNote.Height, SpriteFit.Stretch);

    private static Node SongBar() =>
        Picture.Named("SongBar", "song_bar", Canvas.Width - (2 * Space.Margin), 28, SpriteFit.Sliced).At(0, -514).Holding(
            Picture.Named("MusicTimeSlider", "song_bar_fill", Canvas.Width - (2 * Space.Margin) - 12, 16, SpriteFit.Sliced)
                .Set<Widget>(bar => bar.Fill = 0));

    private static Node KeyHints(bool showsSkillKey)
    {
        Node[] hints =
        [
            Hint("Battle_Keys_Tap", Theme.Action, KeyCap("F"), KeyCap("J"), Picture.Named("Mouse", "mouse_left", 56, 76)),
            Hint("Battle_Keys_Slide", Theme.Rare, KeyCap("D"), KeyCap("K"), Picture.Named("Mouse", "mouse_right", 56, 76)),
            Hint("Battle_Keys_Skill", Theme.Player, KeyCap("SPACE", width: 220)),
        ];
        return Stack.Horizontal(Space.Large, showsSkillKey ? hints : hints[..2]).Named("KeyHints");
    }

    private static Node Hint(string key, SkiaSharp.SKColor color, params Node[] controls) =>
        Panel.Card("Hint", 376, 176,
            Label.Of(key, 344, 52, TextSize.Large, TextAlign.Centre, Theme.Mix(color, Theme.Text, 0.2f)).At(0, 48),
            Stack.Horizontal(Space.Small, controls).At(0, -26));
}
