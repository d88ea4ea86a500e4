using System.Numerics;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tweens;

/// <summary>Tweens from a node's present state. A new one replaces the node's running tween of the same property.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween TweenPosition(Vector2 to, float seconds) => node.JumpTo(to, height: 0, seconds);

        /// <summary>Moves along an arc.</summary>
        public ValueTween JumpTo(Vector2 to, float height, float seconds, int jumps = 1)
        {
            node.KillTweens(nameof(Node.Position));
            var from = node.Position;
            return new ValueTween(node, nameof(Node.Position), seconds, t =>
            {
                float hop = t * jumps % 1;
                node.Position = Vector2.Lerp(from, to, t) + new Vector2(0, height * 4 * hop * (1 - hop));
            });
        }

        public ValueTween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        public ValueTween TweenScale(Vector2 to, float seconds)
        {
            node.KillTweens(nameof(Node.Scale));
            var from = node.Scale;
            return new ValueTween(node, nameof(Node.Scale), seconds, t => node.Scale = Vector2.Lerp(from, to, t));
        }

        public ValueTween TweenRotation(float to, float seconds) =>
            node.TweenValue(nameof(Node.Rotation), node.Rotation, to, seconds, value => node.Rotation = value);

        public ValueTween TweenAlpha(float to, float seconds) =>
            node.TweenValue(nameof(Node.Alpha), node.Alpha, to, seconds, value => node.Alpha = value);

        /// <summary>Tweens any number, such as a gauge's fill or a camera's size.</summary>
        /// <param name="channel">Names the number among the node's tweens.</param>
        public ValueTween TweenValue(string channel, float from, float to, float seconds, Action<float> set) =>
            new(node, channel, seconds, t => set(float.Lerp(from, to, t)));

        /// <summary>Swells by a fraction of its scale and wobbles back.</summary>
        public ValueTween PunchScale(float amount, float seconds, int swings = 2)
        {
            node.KillTweens(nameof(Node.Scale));
            var rest = node.Scale;
            return new ValueTween(node, nameof(Node.Scale), seconds, t => node.Scale = rest * (1 + amount * Wobble(t, swings)))
            {
                Restore = () => node.Scale = rest,
            };
        }

        public ValueTween PunchRotation(float degrees, float seconds, int swings = 4)
        {
            node.KillTweens(nameof(Node.Rotation));
            float rest = node.Rotation;
            return new ValueTween(node, nameof(Node.Rotation), seconds, t => node.Rotation = rest + degrees * Wobble(t, swings))
            {
                Restore = () => node.Rotation = rest,
            };
        }

        /// <summary>
        /// Rocks about its rotation, <paramref name="vibrato"/> swings a second of up to <paramref name="degrees"/> each, less and
        /// less when it fades out. Each swing heads the opposite way of the last, turned by up to <paramref name="randomness"/>
        /// degrees (0 to 180): the more it turns, the shorter the swing, and past 90 it may swing back to the same side. It is
        /// back at rest at the end, and when killed.
        /// </summary>
        public ValueTween ShakeRotation(float degrees, float seconds, int vibrato = 10, float randomness = 90, bool fadesOut = true)
        {
            node.KillTweens(nameof(Node.Rotation));
            float rest = node.Rotation;
            var swings = SwingsOf(degrees, Math.Max(1, (int)MathF.Round(vibrato * seconds)), randomness, fadesOut);
            return new ValueTween(node, nameof(Node.Rotation), seconds, t =>
            {
                float at = t * (swings.Length - 1);
                int from = Math.Min((int)at, swings.Length - 2);
                float step = at - from;
                node.Rotation = rest + float.Lerp(swings[from], swings[from + 1], step * step * (3 - 2 * step));
            })
            {
                Restore = () => node.Rotation = rest,
            };
        }

        /// <summary>Rattles around its position, less and less. It is back there at the end, and when killed.</summary>
        public ValueTween Shake(Vector2 strength, float seconds, float shakesPerSecond = 10)
        {
            node.KillTweens(nameof(Node.Position));
            var rest = node.Position;
            return new ValueTween(node, nameof(Node.Position), seconds, t =>
            {
                float phase = t * seconds * shakesPerSecond;
                var swing = new Vector2(float.SinPi(phase), float.SinPi(phase * 1.13f)) * (0.8f + 0.2f * float.SinPi(phase * 0.37f));
                node.Position = rest + strength * swing * (1 - t);
            })
            {
                Restore = () => node.Position = rest,
            };
        }

        public TweenSequence Sequence() => new(node);

        /// <param name="channel">One property, such as <c>nameof(Node.Scale)</c>; all of them when null.</param>
        public void KillTweens(string? channel = null) => GameHost.Current.Tweens.Kill(node, channel);
    }

    /// <summary>The turns at which the swings peak, from rest and back to it.</summary>
    private static float[] SwingsOf(float degrees, int count, float randomness, bool fadesOut)
    {
        var random = GameHost.Current.Random;
        var swings = new float[count + 2];
        float heading = 0;
        for (var i = 1; i <= count; i++)
        {
            heading += 180 + (random.NextSingle() * 2 - 1) * Math.Clamp(randomness, 0, 180);
            float strength = fadesOut ? degrees * (count + 1 - i) / count : degrees;
            swings[i] = strength * MathF.Cos(heading * MathF.PI / 180);
        }

        return swings;
    }

    private static float Wobble(float t, int swings) => float.SinPi(t * swings) * (1 - t) * (1 - t) / MathF.Pow(1 - 0.5f / swings, 2);
}
