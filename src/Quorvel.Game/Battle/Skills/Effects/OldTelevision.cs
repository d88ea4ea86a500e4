using Quorvel.Engine.Effects;

namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The battle as a worn-out set would show it. More power bends the tube further, then adds a rolling band and snow.</summary>
internal sealed class OldTelevision(SkillItem skill, Node camera) : ScreenFilter<OldMonitorEffect>(skill, camera)
{
    public override void Begin()
    {
        (Filter.Bend, Filter.SlowScan, Filter.Grain) = Power switch
        {
            <= 1 => (5, false, 0),
            < 2 => (4, true, 0),
            _ => (3, true, 1),
        };
        Filter.Vignette = 1;
        base.Begin();
    }
}
