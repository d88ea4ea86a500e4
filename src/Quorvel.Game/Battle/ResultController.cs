/*
 * Holds one widget field, which is null until something assigns it.
 */
namespace Quorvel.Game.Battle;

// PENDING(battle)
public sealed class ResultController : Component
{
    public Widget myLikeFill = null!;
}
