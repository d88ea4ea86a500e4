using Quorvel.Game.Frame.Sound;

namespace Quorvel.Game.Battle.Skills;

public sealed partial class SkillItem
{
    // PENDING(skills)
    public IEnumerator Active_Skill(SKILLTYPE_ENUM category)
    {
        SoundManager.Instance.Play("FX_Ingame_Skill_Attacked");
        yield break;
    }

    // PENDING(skills)
    private void SetUpEffect() { }
}
