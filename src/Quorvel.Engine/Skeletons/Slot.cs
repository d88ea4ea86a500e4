namespace Quorvel.Engine.Skeletons;

/// <summary>A place in the drawing order, where one picture of the skin is shown on a bone.</summary>
/// <param name="Additive">The picture adds its light to what is behind it.</param>
public sealed record Slot(string Name, int Bone, bool Additive);
