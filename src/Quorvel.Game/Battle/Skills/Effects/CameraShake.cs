namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The whole picture rattles along one axis. Track and notes are under different cameras, so both shake alike.</summary>
internal sealed class CameraShake(SkillItem skill, CallController call, Vector2 axis) : SkillEffect(skill)
{
    private const float UnitsPerPower = 50;

    public override void Begin()
    {
        call.MainCameraTf.Shake(axis * Power * UnitsPerPower, Duration);
        call.UICameraTf.Shake(axis * Power * UnitsPerPower, Duration);
    }

    // A shake that is killed returns to where it began.
    public override void Restore()
    {
        call.MainCameraTf.KillTweens(nameof(Node.Position));
        call.UICameraTf.KillTweens(nameof(Node.Position));
    }
}
