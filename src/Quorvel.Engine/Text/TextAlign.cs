namespace Quorvel.Engine.Text;

public enum TextAlign
{
    Centre,
    Left,
    Right,

    /// <summary>From the top of the box, for running text. The others are centred from top to bottom.</summary>
    TopLeft,
}
