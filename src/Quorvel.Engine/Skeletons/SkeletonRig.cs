namespace Quorvel.Engine.Skeletons;

/// <summary>All of a skeleton but its pixels.</summary>
/// <param name="Slots">Back to front.</param>
/// <param name="PictureNames">The names by which animations swap pictures. The first is empty: a slot's plain picture.</param>
public sealed record SkeletonRig(Bone[] Bones, Slot[] Slots, string[] PictureNames, Skin[] Skins, SkeletonAnimation[] Animations);
