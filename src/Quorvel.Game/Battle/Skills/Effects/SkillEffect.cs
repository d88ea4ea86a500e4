using static Quorvel.Game.Battle.Skills.SKILLTYPE_ENUM;

namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>
/// What a skill does to the battle, apart from its skeleton. The item does the timing, and calls <see cref="Restore"/> however the
/// effect ends, so an effect only says how things stand at a given moment.
/// </summary>
internal abstract class SkillEffect(SkillItem skill)
{
    /// <summary>How long it is shown after the intro.</summary>
    public virtual float Seconds => Duration;

    protected SkillItem Skill => skill;

    protected float Duration => skill.skill_Duration_Time;

    protected float Power => skill.skill_Power;

    /// <returns>Null for a skill that does no more than show its skeleton.</returns>
    public static SkillEffect? For(SkillItem skill, CallController call) => (skill.skill_CategoryId, skill.skill_option_id) switch
    {
        (NOTESPEED, _) => new NoteSpeed(skill, call),
        (BUFF, 1) => new PerfectJudge(skill, call),
        (NOTEEFFECT, 1) => new Pixelate(skill, call.UICameraTf),
        (NOTEEFFECT, 2) => new NoteShake(skill, call.rhythm.NotePool),
        (NOTEEFFECT, 3) => new NoteBlink(skill, call.rhythm.NotePool),
        (SCREENEFFECT, 1) => new CameraShake(skill, call, Vector2.UnitY),
        (SCREENEFFECT, 2) => new CameraShake(skill, call, Vector2.UnitX),
        (SCREENEFFECT, 3) => new OldTelevision(skill, call.UICameraTf),
        (SCREENEFFECT, 4) => new UpsideDown(skill, call),
        (SCREENEFFECT, 5) => new Blur(skill, call.UICameraTf),
        (NOCATEGORY, 1) => new JumpingLine(skill, call.verse.Node),
        _ => null,
    };

    public virtual void Begin() { }

    /// <summary>Called every frame, so it must not allocate.</summary>
    public virtual void Show(float elapsed) { }

    /// <summary>Puts back all that was changed since <see cref="Begin"/>.</summary>
    public virtual void Restore() { }
}
