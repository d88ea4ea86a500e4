using Quorvel.Game.Battle.Lane;
using SkiaSharp;

namespace Quorvel.Game.SinglePlayer.Guide;

/// <summary>Still pictures of the notes and of the controls that play them, for the lessons and the guide.</summary>
internal static class NotePictures
{
    private const int LaneHeight = 196;
    private const float Shrink = 0.8f;

    public static SKColor ColorOf(NoteKind kind) => kind.IsSlide ? Theme.Mix(Theme.Rare, Theme.Text, 0.3f) : Theme.Action;

    /// <summary>A piece of lane with its line, and notes of that kind on their way to it.</summary>
    public static Node OnLane(NoteKind? kind, int width)
    {
        int length = (int)(width / Shrink);
        float lineX = 110 - (length / 2f);
        Node[] notes = kind switch
        {
            null => [],
            { IsLong: true } => [Note(kind.Value, body: length - 380).At(lineX + 170, 0)],
            _ => [.. Enumerable.Range(0, (length - 110) / 250).Select(i => Note(kind.Value).At(lineX + 190 + (i * 230), 0))],
        };
        var lane = new Node("Lane",
            Picture.Named("Track", "lane_track", length, 244, SpriteFit.Stretch),
            Picture.Named("Box", "judge_box", 156, 244).At(lineX, 0),
            Picture.Named("Needle", "judge_line", 56, 264).At(lineX, 0));
        return new Node("Sample", lane.Holding(notes).Scaled(Shrink)).Sized(width, LaneHeight);
    }

    /// <summary>The mouse button and the keys of a kind of note.</summary>
    public static Node Controls(NoteKind kind) =>
        Stack.Horizontal(Space.Small,
            Picture.Named("Mouse", kind.IsSlide ? "mouse_right" : "mouse_left", 64, 88),
            Label.Of(kind.IsSlide ? "Controls_RightButton" : "Controls_LeftButton", 248, 56, TextSize.Body + 4),
            Label.Of("Controls_Or", 96, 48, color: Theme.QuietText),
            LaneLayout.KeyCap(kind.IsSlide ? "D" : "F"),
            LaneLayout.KeyCap(kind.IsSlide ? "K" : "J"));

    public static Node Note(NoteKind kind, int body = 0)
    {
        var (left, right, middle, emblem) = kind.Sprites;
        return new Node("Note",
            Part(middle, body + 2).Pivoted(0, 0.5f).At(-1, 0),
            Part(left, LaneNote.CapWidth).Pivoted(1, 0.5f),
            Part(right, LaneNote.CapWidth).Pivoted(0, 0.5f).At(body, 0),
            Picture.Icon(emblem, 76));

        static Node Part(string sprite, int width) => Picture.Named(sprite, sprite, width, LaneNote.Height, SpriteFit.Stretch);
    }
}
