/*
 * Holds the live tweens and moves them on by the host's clock. Killed or finished ones stay listed
 * until the end of Advance, so indices hold while callbacks add or kill tweens.
 */
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tweens;

internal sealed class TweenRunner(GameHost host)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        // Comes before the add, or the new tween would kill itself.
        if (tween.Channel != null)
            Kill(tween.Node, tween.Channel);
        tweens.Add(tween);
    }

    public void Kill(Node node, string? channel)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Node == node && (channel == null || tweens[i].Channel == channel))
                tweens[i].Kill();
        }
    }

    public void Advance()
    {
        // Tweens added during the pass wait for the next one.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (tweens[i].IsRunning)
                    tweens[i].Advance(host.Clock);
            }
            catch (Exception error)
            {
                tweens[i].Kill();
                host.Report(error);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
