using Quorvel.Engine.Graphics;

namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>An effect that reworks the finished picture. Its pass sits on the camera, and costs nothing while it is switched off.</summary>
internal abstract class ScreenFilter<T>(SkillItem skill, Node camera) : SkillEffect(skill)
    where T : ScreenEffect, new()
{
    protected T Filter { get; } = camera.Get<T>() ?? camera.Add(new T { Enabled = false });

    public override void Begin() => Filter.Enabled = true;

    public override void Restore() => Filter.Enabled = false;
}
