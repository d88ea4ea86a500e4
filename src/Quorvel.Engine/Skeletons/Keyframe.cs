using Quorvel.Engine.Tweens;

namespace Quorvel.Engine.Skeletons;

/// <param name="Ease">How the value travels here from the key before; without one it jumps on arrival.</param>
public readonly record struct Keyframe(float Time, float Value, Ease? Ease);
