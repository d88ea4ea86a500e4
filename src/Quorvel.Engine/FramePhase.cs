namespace Quorvel.Engine;

/// <summary>The moments of a frame, in order.</summary>
internal enum FramePhase
{
    Fixed,
    Update,
    Late,

    /// <summary>After everything else, when the routines that have ended are let go.</summary>
    End,
}
