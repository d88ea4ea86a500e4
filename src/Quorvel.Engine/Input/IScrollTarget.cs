using System.Numerics;

namespace Quorvel.Engine.Input;

/// <summary>A component that takes over the drags and wheel turns made on the hit boxes in and below its node.</summary>
internal interface IScrollTarget
{
    /// <returns>False to leave a drag in that direction to a target further up.</returns>
    bool BeginDrag(Vector2 direction);

    void Drag(Vector2 delta);

    void EndDrag();

    bool Turn(float notches);
}
