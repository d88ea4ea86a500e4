/*
 * Fills one tile of the skill list. Initialize comes first, as it stores the chart row that
 * RefreshSkills reads; after that RefreshSkills can be repeated whenever the player's skills
 * change.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Lobby.Skills;

/// <summary>One skill in the list: its picture, grade and copies, greyed until the player owns it.</summary>
public sealed class ShopSkillItem : Component
{
    public CSkillData skillData { get; private set; } = new();

    public void Initialize(CSkillData row)
    {
        skillData = row;
        // Stars are added to the grid and not cleared first, so Initialize is meant to run once
        // per tile.
        for (int star = 0; star < row.Grade; star++)
            Node.Find("StarIcon").Copy(Node.Find("ItemStarGrid")).Named("Star");
        RefreshSkills();
    }

    public void RefreshSkills()
    {
        var owned = UserData.Instance.inventory.ReturnSkill_Info(skillData.UID);
        // The greyed picture is a sprite of its own: "Skill_Bot_1" becomes "Skill_Bot_1_off".
        Node.Find<SpriteView>("SkillImage").SpriteName = owned == null ? skillData.Icon + "_off" : skillData.Icon ?? "";
        Node.Find("NowSkill").Active = UserData.Instance.user.skill.ContainsKey(skillData.UID);
        Node.Find("SkillAmount").Active = owned != null;
        Node.Find("SkillAmountLabel").Reading(owned == null ? "" : Label.Amount(owned.skillQuantity));
        GUIManager.Instance.SetColor(
            Node.Find<Widget>("SkillBase"), owned == null ? "Str_SkillNotOwned" : "Str_SkillColor", "Str_SkillGradient", owned != null);
    }
}
