namespace Quorvel.Testing;

public sealed partial class TestPlayer
{
    /// <summary>Taps a skill's tile on the skills page.</summary>
    public void ChooseSkill(int uid)
    {
        var skill = Charts.skillDatas.Single(row => row.UID == uid);
        Tap($"{skill.Grade}_{skill.Language_Title}");
    }
}
