namespace Quorvel.Engine.Skeletons;

/// <param name="Parent">The parent's place among the bones, always before this one; negative for the root.</param>
/// <param name="Rest">The value of each <see cref="Channel"/> where no animation says otherwise.</param>
/// <param name="Reach">Set on the upper bone of a limb that bends by itself.</param>
public sealed record Bone(string Name, int Parent, float[] Rest, Reach? Reach = null)
{
    public const int ChannelCount = (int)Channel.Picture + 1;
}
