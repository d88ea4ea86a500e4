/*
 * Shows a slot's worn part and the effect of its passive as one line, filled by
 * PassivePanel.FillTiles; an empty slot falls back on its faded silhouette and caption.
 */
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes.Passives;

/// <summary>One slot's line in the list of what the worn passives do.</summary>
internal sealed class PassiveSkillInfo(PassiveSlot slot) : Component
{
    public void Initialize(CostumeData? part, CSkillData? passive)
    {
        Node.Alpha = part == null ? 0.4f : 1;
        Node.Find<SpriteView>("PInfoSprite").SpriteName = part?.Costume_Value ?? slot.Silhouette;
        Node.Find("PInfoSprite").Tinted(part == null ? Theme.Outline : Theme.Text);

        var label = Node.Find<UILabel>("PInfoLabel");
        label.Color = passive == null ? Theme.QuietText : Theme.Text;
        // The part is tested before the passive, since an empty slot lacks both and should show
        // its caption.
        label.Text = part == null ? Localization.Get(slot.Caption)
            : passive == null ? Localization.Get("System_Message407")
            : Localization.Format(passive.Language_Condition ?? "", passive.Skill_Strength);
    }

    /// <summary>
    /// Clears the text alone; picture and fading stay until the next Initialize.
    /// </summary>
    public void ResetPassiveSkillInfo() => Node.Find<UILabel>("PInfoLabel").Text = "";
}
