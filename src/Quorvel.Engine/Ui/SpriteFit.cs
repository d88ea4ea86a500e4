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
}
