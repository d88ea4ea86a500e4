using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>One kind of note to learn. The lesson song brings the kinds in this order.</summary>
/// <param name="Gesture">The hand's animation, and the name that the lesson's card and texts go by.</param>
internal sealed record Lesson(NoteKind Kind, string Gesture)
{
    public static IReadOnlyList<Lesson> All { get; } =
        [new(NoteKind.Tap, "Tap"), new(NoteKind.Slide, "Slide"), new(NoteKind.Long, "Hold"), new(NoteKind.LongSlide, "LongSlide")];

    public string CardName => "Lesson" + Gesture;
}
