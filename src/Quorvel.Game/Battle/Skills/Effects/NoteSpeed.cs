namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The notes travel at the skill's power times their speed, and the player's character hurries or dawdles with them.</summary>
internal sealed class NoteSpeed(SkillItem skill, CallController call) : SkillEffect(skill)
{
    private const float AnimationSpeed = 1.8f;

    public override void Begin()
    {
        call.rhythm.skillSpeed = call.rhythm.noteSpeed * Power;
        call.uiGame.playerCharacter.AnimationSpeed(call.rhythm.skillSpeed * AnimationSpeed);
    }

    public override void Restore()
    {
        call.rhythm.skillSpeed = 0;

        // The result sets a pace of its own.
        if (!call.uiGame.isGameOver)
            call.uiGame.playerCharacter.AnimationSpeed(call.rhythm.noteSpeed * AnimationSpeed);
    }
}
