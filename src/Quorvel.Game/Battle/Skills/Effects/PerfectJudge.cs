namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The one skill that helps its owner: their hits may be judged as dead on the line.</summary>
internal sealed class PerfectJudge(SkillItem skill, CallController call) : SkillEffect(skill)
{
    public override void Begin() => call.uiGame.playerData.isNotePerfectJudge = true;

    public override void Restore() => call.uiGame.playerData.isNotePerfectJudge = false;
}
