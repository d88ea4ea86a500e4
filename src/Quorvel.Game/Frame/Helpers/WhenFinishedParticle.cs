using Quorvel.Engine.Particles;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>Plays another effect when the one on its node has died down.</summary>
public sealed class WhenFinishedParticle(ParticleEmitter? nextParticle = null) : Component
{
    private const float CheckSeconds = 0.5f;

    /// <summary>Unless it is set, the node only keeps watching its effect, and the next one never plays.</summary>
    public bool OnlyDeactivate { get; init; }

    protected override void OnEnable() => StartRoutine(Watch());

    private IEnumerator Watch()
    {
        if (Node.Get<ParticleEmitter>() is not { } effect)
            yield break;

        while (effect.IsAlive)
        {
            yield return Wait.Seconds(CheckSeconds);
            if (effect.IsStopped && OnlyDeactivate && nextParticle != null)
            {
                nextParticle.Play();
                yield break;
            }
        }
    }
}
