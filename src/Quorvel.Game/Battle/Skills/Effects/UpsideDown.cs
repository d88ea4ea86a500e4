using Quorvel.Engine.Graphics;

namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>Both cameras dive through the middle of the picture and come out with it on its head.</summary>
internal sealed class UpsideDown(SkillItem skill, CallController call) : SkillEffect(skill)
{
    private const float TurnSeconds = 0.5f;

    private readonly Camera stage = call.MainCameraTf.Require<Camera>();
    private readonly Camera screen = call.UICameraTf.Require<Camera>();

    public override float Seconds => Duration + TurnSeconds;

    // The skeleton turns too, and so is the one thing left upright.
    public override void Begin() => Skill.Node.Rotation = 180;

    public override void Show(float elapsed) =>
        stage.Size = screen.Size = Easing.Mix(1, -1, Math.Min(elapsed, Seconds - elapsed) / TurnSeconds);

    public override void Restore()
    {
        stage.Size = screen.Size = 1;
        Skill.Node.Rotation = 0;
    }
}
