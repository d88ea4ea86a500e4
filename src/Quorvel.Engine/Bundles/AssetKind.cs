namespace Quorvel.Engine.Bundles;

/// <summary>What an entry of a bundle holds. The numbers are stored in bundle files.</summary>
public enum AssetKind : byte
{
    Text = 0,
    Image = 1,
    Atlas = 2,
    Skeleton = 3,
    AudioClip = 4,
    Timeline = 5,
    Font = 6,
}
