using Quorvel.Engine.Tweens;

namespace Quorvel.Engine.Skeletons;

/// <summary>The keys of one channel of one bone. Before the first key and after the last, the value holds.</summary>
/// <param name="Period">Above 0, the keys repeat this often.</param>
/// <param name="Lag">How much later than written the keys come.</param>
public sealed record Track(int Bone, Channel Channel, Keyframe[] Keys, float Period = 0, float Lag = 0)
{
    public float ValueAt(float time)
    {
        time -= Lag;
        if (Period > 0)
            time -= MathF.Floor(time / Period) * Period;

        int next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0)
            return Keys[0].Value;
        if (next == Keys.Length)
            return Keys[^1].Value;

        Keyframe from = Keys[next - 1], to = Keys[next];
        return float.Lerp(from.Value, to.Value, to.Ease?.Apply((time - from.Time) / (to.Time - from.Time)) ?? 0);
    }
}
