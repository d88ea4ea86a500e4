namespace Quorvel.Game.Battle.Skills;

/// <summary>One side's active skill in a battle: its stats, and the effect that it has on the screen of whoever it hits.</summary>
public sealed partial class SkillItem : Component
{
    /// <summary>Where the item waits between its effects.</summary>
    public static readonly Vector2 OffScreen = new(3000, 0);

    private SkillStats stats = null!;

    public SKILLTYPE_ENUM skill_CategoryId => (SKILLTYPE_ENUM)stats.Row.Skill_Category;

    /// <summary>The variant within the category.</summary>
    public int skill_option_id => stats.Row.Skill_Option;

    public string skill_Sprite_Name => stats.Row.Icon ?? "";

    public string fxSound => stats.Row.FX_Sound ?? "";

    public float skill_Duration_Time => stats.Duration;

    /// <summary>The combo points that fill its gauge.</summary>
    public int skill_Combo
    {
        get => stats.Combo;
        set => stats = stats with { Combo = value };
    }

    public float skill_Power => stats.Power;

    public int skill_Limit_Count => stats.Uses;

    public bool isFever => stats.HasFever;

    public float feverValue => stats.FeverFactor;

    /// <summary>Its effect runs on its owner's screen.</summary>
    public bool isBuffSkill => skill_CategoryId == SKILLTYPE_ENUM.BUFF;

    /// <summary>Makes an item under a node of the battle scene.</summary>
    public static SkillItem Create(string name, Node parent, SkillStats stats)
    {
        var item = SkillAniController.Build(name).At(OffScreen.X, OffScreen.Y).Under(parent).Add(new SkillItem());
        item.Skill_Type(stats);
        return item;
    }

    private void Skill_Type(SkillStats given)
    {
        stats = given;
        SetUpEffect();
    }
}
