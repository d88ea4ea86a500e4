namespace Quorvel.Engine;

/// <summary>The moments of a frame, in order.</summary>
internal enum FramePhase
{
    Fixed,
    Update,
    Late,
    End,
}
