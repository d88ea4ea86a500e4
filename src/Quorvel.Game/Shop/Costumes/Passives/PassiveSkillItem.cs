using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Shop.Costumes.Passives;

/// <summary>The tile of one slot: the part worn there and the level of its passive. A bare slot cannot be chosen.</summary>
internal sealed class PassiveSkillItem : Component
{
    public CostumeData? costume { get; private set; }

    public void Initialize(CostumeData? part, CSkillData? passive)
    {
        costume = part;
        Node.ShowPart("Item", part);
        Node.TintGround(isOwned: passive != null);
        Node.Find("Silhouette").Active = part == null;
        Node.Find("Level").Active = passive != null;
        Node.Find("LevelLabel").Reading(Localization.Format("Costume_Level", passive?.Skill_Option));
        Node.Require<PushButton>().Interactable = part != null;
    }

    /// <summary>A bare tile, until the slot is filled again.</summary>
    public void ResetPassiveSkillItem() => Initialize(null, null);
}
