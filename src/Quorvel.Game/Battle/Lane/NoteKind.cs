/*
 * Sorts notes by gesture, press or slide, and by whether they are held.
 */
namespace Quorvel.Game.Battle.Lane;

public enum NoteKind
{
    Tap,
    Slide,
    Long,
    LongSlide,
}
