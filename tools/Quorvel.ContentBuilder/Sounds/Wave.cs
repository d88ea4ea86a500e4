namespace Quorvel.ContentBuilder.Sounds;

internal enum Wave
{
    /// <summary>A pure tone that is struck and dies away: a pop, a drop or a thud.</summary>
    Pop,

    /// <summary>A buzz that is struck and dies away.</summary>
    Zap,

    /// <summary>Noise that is struck and dies away.</summary>
    Burst,

    /// <summary>Noise that swells and fades.</summary>
    Whoosh,

    /// <summary>A record pushed under the needle.</summary>
    Scratch,
}
