namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The notes vanish four times: they fade out, stay away for the skill's power in seconds, and fade back.</summary>
internal sealed class NoteBlink(SkillItem skill, Node pool) : SkillEffect(skill)
{
    private const int Blinks = 4;

    public override float Seconds => Duration > 0 ? Blinks * Cycle : 0;

    private float Fade => Duration / Blinks / 2;

    private float Cycle => Fade + Power + Fade;

    public override void Show(float elapsed)
    {
        float time = elapsed % Cycle;
        SetAlpha(1 - (Math.Min(time, Cycle - time) / Fade));
    }

    public override void Restore() => SetAlpha(1);

    private void SetAlpha(float alpha)
    {
        for (int i = 0; i < pool.Children.Count; i++)
            pool.Children[i].Alpha = alpha;
    }
}
