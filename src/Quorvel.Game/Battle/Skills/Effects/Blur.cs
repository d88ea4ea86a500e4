using Quorvel.Engine.Effects;

namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The picture swims in and out of focus, and stays blurred until the outro has brought the glasses back.</summary>
internal sealed class Blur(SkillItem skill, Node camera) : ScreenFilter<HorizontalBlurEffect>(skill, camera)
{
    private const float Weakest = 0.003f;
    private const float Strongest = 0.008f;
    private const float ChangePerSecond = 0.03f;

    public override void Show(float elapsed)
    {
        const float swing = Strongest - Weakest;
        float travelled = elapsed * ChangePerSecond;
        Filter.Offset = travelled < Strongest ? travelled : Weakest + Math.Abs(((travelled - Strongest) % (2 * swing)) - swing);
    }
}
