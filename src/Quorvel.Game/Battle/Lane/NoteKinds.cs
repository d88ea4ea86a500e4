/*
 * Reads a note's kind from its payload, then derives from that kind the sprites and tag that
 * LaneNote puts on, whether its body stretches, and whether NoteHold checks the hold for stalls.
 */
using Quorvel.Engine.Timelines;

namespace Quorvel.Game.Battle.Lane;

public static class NoteKinds
{
    /// <summary>
    /// Lower-cases the payload first, as the string overload requires, so "A" and "a" are read
    /// alike.
    /// </summary>
    public static NoteKind Of(TimelineEvent note) => Of(note.Payload.ToLowerInvariant());

    /// <summary>Any payload that is not one of the three markers is a tap.</summary>
    /// <param name="lyrics">Lower-cased.</param>
    public static NoteKind Of(string lyrics) =>
        JudgeLine.GetSwipe(lyrics) ? NoteKind.Slide
        : JudgeLine.GetLongNote(lyrics) ? NoteKind.Long
        : JudgeLine.GetLongSwipeNote(lyrics) ? NoteKind.LongSlide
        : NoteKind.Tap;

    extension(NoteKind kind)
    {
        public bool IsLong => kind is NoteKind.Long or NoteKind.LongSlide;

        public bool IsSlide => kind is NoteKind.Slide or NoteKind.LongSlide;

        // Tap and Long differ here only in the emblem. LanePictures walks these names for each
        // kind, so new ones are decoded before the music too.
        public (string Left, string Right, string Body, string Emblem) Sprites => kind switch
        {
            NoteKind.Slide => ("slide_left", "slide_right", "center3", "note_slide"),
            NoteKind.Long => ("left2", "right2", "center3", "note_hold"),
            NoteKind.LongSlide => ("slide_left", "slide_right", "center_p", "note_longslide"),
            _ => ("left2", "right2", "center3", "note_tap"),
        };

        public string Tag => kind switch
        {
            NoteKind.Slide => "DragNote",
            NoteKind.Long => "LongNote",
            NoteKind.LongSlide => "DragLongNote",
            _ => "Note",
        };
    }
}
