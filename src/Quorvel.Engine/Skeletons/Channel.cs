namespace Quorvel.Engine.Skeletons;

/// <summary>One of the numbers that describe a bone. Lengths run right and down, and angles clockwise, as in the drawings.</summary>
public enum Channel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,
    Red,
    Green,
    Blue,

    /// <summary>Which picture the bone's slot shows: a place in <see cref="SkeletonRig.PictureNames"/>, or negative for none.</summary>
    Picture,
}
