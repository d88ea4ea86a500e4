namespace Quorvel.ContentBuilder.Music.Scores;

/// <param name="Step">The sixteenth of its bar on which it starts.</param>
/// <param name="Steps">How many sixteenths it lasts; it may reach into the next bar.</param>
/// <param name="Degree">Of the scale; 1 for a stroke without pitch.</param>
/// <param name="Strokes">More than one for a roll.</param>
public sealed record PatternNote(int Step, int Steps, int Degree, float Velocity, int Strokes = 1);
