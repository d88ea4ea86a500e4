namespace Quorvel.ContentBuilder.Music.Arranging;

/// <summary>A player of the band, and a channel of the mix.</summary>
public enum Part
{
    Kick,
    Snare,
    Hat,
    Open,
    Perc,
    Crash,
    Riser,
    Bass,
    Keys,
    Pad,
    Arpeggio,
    Second,
    Lead,
}
