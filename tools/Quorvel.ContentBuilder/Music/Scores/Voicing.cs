namespace Quorvel.ContentBuilder.Music.Scores;

/// <summary>How many thirds are stacked on a chord's root.</summary>
public enum Voicing
{
    Triads,
    Sevenths,
    Ninths,
}
