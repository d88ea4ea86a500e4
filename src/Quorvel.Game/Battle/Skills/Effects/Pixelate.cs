using Quorvel.Engine.Effects;

namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The picture crumbles into blocks over a second, stays so for the skill's duration, and takes a second to clear.</summary>
internal sealed class Pixelate(SkillItem skill, Node camera) : ScreenFilter<PixelateEffect>(skill, camera)
{
    private const float RampSeconds = 1;
    private const int LargestCell = 50;

    /// <summary>On the way back, blocks smaller than this are not worth the pass.</summary>
    private const int SmallestCell = 6;

    public override float Seconds => FullSeconds - (RampSeconds * (SmallestCell - 1) / (LargestCell - 1));

    private float FullSeconds => RampSeconds + Duration + RampSeconds;

    public override void Show(float elapsed) =>
        Filter.CellSize = (int)Easing.Mix(1, LargestCell, Math.Min(elapsed, FullSeconds - elapsed) / RampSeconds);
}
