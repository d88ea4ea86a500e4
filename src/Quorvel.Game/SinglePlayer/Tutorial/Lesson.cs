using Quorvel.Game.Battle.Lane;
using Quorvel.Rules;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>One kind of note to learn. The lesson song brings the kinds in this order.</summary>
/// <param name="Gesture">The hand's animation, and the name that the lesson's card and texts go by.</param>
internal sealed record Lesson(NoteKind Kind, string Gesture)
{
    public static IReadOnlyList<Lesson> All { get; } =
        [
            new(NoteKind.Tap, Scenery.HandTap), new(NoteKind.Slide, Scenery.HandSlide), new(NoteKind.Long, Scenery.HandHold),
            new(NoteKind.LongSlide, Scenery.HandLongSlide),
        ];

    public string CardName => "Lesson" + Gesture;
}
