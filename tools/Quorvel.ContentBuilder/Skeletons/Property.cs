namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>What a rig file can set on a bone, at rest or in a key.</summary>
internal enum Property
{
    Move,
    X,
    Y,
    Rotate,
    Scale,
    Alpha,
    Tint,
    Show,
}
