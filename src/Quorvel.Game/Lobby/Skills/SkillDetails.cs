/*
 * Writes one SkillUpgrades snapshot into the nodes that SkillDetailsLayout has built. Show is the
 * way in: it fills the texts, prices, stat rows and extras, then chooses the visible panels and
 * sets the equip and reset buttons. It keeps nothing but the page node and watches no data, so it
 * has to be called again after a change.
 */
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Skills;

/// <summary>Draws the selected skill, and enables the buttons that it allows.</summary>
internal sealed class SkillDetails(Node page)
{
    public void Show(SkillUpgrades skill)
    {
        ShowDescription(skill);
        ShowPrice(skill);
        foreach (var stat in CommonStat.All)
            ShowStat(skill, stat);
        ShowExtra(skill, "SkillUnique", SkillLevels.Unique);
        ShowExtra(skill, "SkillFever", SkillLevels.Fever);

        // The unique upgrade and the note that there is none share one spot in the layout, so only
        // one may be visible.
        page.Find("SkillUnique").Active = skill.Row.Skill_Unique != 0;
        page.Find("SkillNoUnique").Active = skill.Row.Skill_Unique == 0;
        page.Find("SkillLimitedEdtion").Active = skill.IsLimited;
        // The reset button is a child of SkillUpgrades and vanishes with it, while the equip
        // button stays for limited editions.
        page.Find("SkillUpgrades").Active = page.Find("SkillNextPrice").Active = !skill.IsLimited;

        bool isEquipped = UserData.Instance.user.skill.ContainsKey(skill.Row.UID);
        page.Find<UILocalize>("SkillApplyBtn/Face/Content/Label").key =
            isEquipped ? "Skills_Equipped" : skill.Owned == null ? "Skills_NotOwned" : "Skills_Equip";
        Enable("SkillApplyBtn", skill.Owned != null && !isEquipped);
        Enable("SkillResetBtn", skill.CanReset);
    }

    private void ShowDescription(SkillUpgrades skill)
    {
        var (row, stats) = (skill.Row, skill.Stats);
        page.Find("SkillTitle").Reading(Localization.Get(row.Language_Title));
        page.Find("SkillInfo").Reading(Localization.Get(row.Language_Info));
        // The condition text takes the combo first and the duration second, each in its stat's
        // colour: a combo of 30 becomes "[FFBB23]30[-]".
        page.Find("SkillDetail").Reading(
            Localization.Format(row.Language_Condition ?? "", CommonStat.Combo.Coloured(stats.Combo), CommonStat.Time.Coloured(stats.Duration)));
        page.Find("SkillUseCount").Reading(Localization.Format("Skill_Upgrade46", FormattableString.Invariant($"[6AEAFF]{stats.Uses}[-]")));
        SetSprite("SkillBaseImage", row.Icon ?? "");
        // Every star is set on each call, so none is left over from the last skill. Grade 3 shows
        // InfoStar0 to InfoStar2 and hides the other two.
        for (int star = 0; star < SkillDetailsLayout.Stars; star++)
            page.Find($"InfoStar{star}").Active = star < row.Grade;
    }

    private void ShowPrice(SkillUpgrades skill)
    {
        SetSprite("SkillIconAmountImage", skill.Row.Icon ?? "");
        page.Find("SkillIconAmountLabel").Reading($"x {Label.Amount(skill.NextCopies)}");
        page.Find("SkillUpgradePriceLabel").Reading(Label.Amount(skill.NextPrice));
        page.Find("SkillUpgradeParent").Active = !skill.IsMaxed;
        page.Find("SkillUpgradeMax").Active = skill.IsMaxed;
        page.Find("SkillTotalUpgrade").Reading(
            skill.Owned == null || skill.IsLimited ? "" : $"[ {skill.LevelUps} / {skill.Step.UP_Common_Limit} ]");
    }

    private void ShowStat(SkillUpgrades skill, CommonStat stat)
    {
        // Marks count from 0, so level 3 lights marks 0, 1 and 2.
        for (int mark = 0; mark < SkillLevels.Cap; mark++)
            SetSprite(stat.Mark(mark), mark < skill.LevelOf(stat.Level) ? "energy_on" : "energy_off");
        // CanRaise looks at ownership, the common limit and the cap, not at money or copies. A
        // press without enough of those is answered by SkillOffers.
        Enable(stat.UpgradeButton, skill.CanRaise(stat.Level));
    }

    /// <summary>
    /// A bought extra shows a check and the unlocked text in place of its price. Until all common
    /// level-ups are spent, the price is visible but the button stays disabled.
    /// </summary>
    private void ShowExtra(SkillUpgrades skill, string name, string level)
    {
        SetSprite(name + "Gauge", skill.LevelOf(level) > 0 ? "note_symbol_on" : "note_symbol_off");
        var button = page.Find(name + "Upgrade");
        bool isBought = skill.LevelOf(level) > 0;
        button.Find("Label").Reading(isBought ? Localization.Get("Skills_Unlocked") : Label.Amount(skill.DiaFor(level)));
        button.Find<SpriteView>("Icon").SpriteName = isBought ? "icon_check" : "diamond_";
        Enable(button.Name, skill.CanBuy(level));
    }

    private void SetSprite(string name, string sprite) => page.Find<SpriteView>(name).SpriteName = sprite;

    private void Enable(string button, bool isEnabled) => page.Find<PushButton>(button).Interactable = isEnabled;
}
