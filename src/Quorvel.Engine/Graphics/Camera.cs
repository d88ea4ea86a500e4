using System.Numerics;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Graphics;

/// <summary>
/// Shows the nodes below it, in front of all cameras of a lower order. Moving its node, as a shake does, moves all that it shows.
/// Roots without a camera are shown with the interface.
/// </summary>
public sealed class Camera(int order) : Component
{
    public const int Stage = 0;
    public const int Interface = 1;

    private const float SmallestSize = 0.01f;

    public int Order => order;

    /// <summary>How much the camera sees: 2 shows everything at half size, and -1 upside down.</summary>
    public float Size { get; set; } = 1;

    internal Matrix3x2 View => Matrix3x2.CreateScale(1 / float.CopySign(Math.Max(Math.Abs(Size), SmallestSize), Size));
}
