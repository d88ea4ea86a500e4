namespace Quorvel.Engine.Skeletons;

/// <summary>One picture that a skin offers a slot, and the box that it fills, measured from the bone's pivot.</summary>
/// <param name="Picture">A place in <see cref="SkeletonRig.PictureNames"/>.</param>
/// <param name="Image">Which of the skeleton's images holds the pixels.</param>
public sealed record Attachment(int Slot, int Picture, int Image, float Left, float Top, float Width, float Height);
