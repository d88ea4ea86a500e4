namespace Quorvel.ContentBuilder.Music.Arranging;

/// <param name="Step">In sixteenths from the start of the song.</param>
/// <param name="Pitch">In semitones, middle C being 60; 0 for a drum.</param>
public sealed record PlayedNote(Part Part, int Step, int Steps, int Pitch, float Velocity, int Strokes = 1);
