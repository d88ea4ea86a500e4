/*
 * Names the kinds in lesson order, which ChartRules compares by value.
 */
namespace Quorvel.ContentBuilder.Music.Charts;

public enum NoteKind
{
    Tap,
    Slide,
    Hold,
    LongSlide,
}
