namespace Quorvel.Engine.Ui;

/// <summary>How a sprite meets a box of another shape.</summary>
public enum SpriteFit
{
    Stretch,

    /// <summary>As large as fits, keeping its shape.</summary>
    Inside,

    /// <summary>Fills the box, keeping its shape and losing its edges.</summary>
    Cover,

    /// <summary>Stretches all but the sprite's border.</summary>
    Sliced,

    /// <summary>
    /// Stretches a sprite whose rows are each of one colour, such as a track, as bands of flat colour: it looks the same, and flat colour
    /// fills many times faster than a picture. The colours are those down the sprite's middle.
    /// </summary>
    Bands,
}
