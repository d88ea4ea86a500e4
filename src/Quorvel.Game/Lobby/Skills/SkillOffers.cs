/*
 * Turns a press on an upgrade or reset button into a question and, once the player agrees, a
 * payment. Raise, BuyExtra and Reset work out the price and the texts and pass them to Offer,
 * which hands Checkout the question and the action to run. Amounts come from the SkillUpgrades
 * snapshot that the caller supplies.
 */
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Lobby.Skills;

/// <summary>The three things that can be bought for a skill. Each names what is lacking, the money first, or asks and then pays.</summary>
internal sealed class SkillOffers(SkillUpgrades skill)
{
    private const string Notice = "BTN_Setting_SoundSetting5";

    private string Title => Localization.Get(skill.Row.Language_Title);

    private string TooFewCopies => Localization.Format("System_Message49", Title);

    /// <summary>
    /// Whether the stat may still rise is not tested here; SkillDetails disables the button when it
    /// may not.
    /// </summary>
    public void Raise(CommonStat stat)
    {
        var price = new Price(MoneyEnum.DRAZZ, skill.NextPrice);
        // Missing copies are reported only when the money suffices. If both are short, the call
        // goes on to Offer, which names the money.
        if (price.IsAffordable && skill.Copies < skill.NextCopies)
        {
            Checkout.Say(TooFewCopies, Notice);
            return;
        }

        Offer(price, "Skill_Upgrade1", shortageTitle: Notice,
            [stat.Coloured(Localization.Get(stat.TitleKey)), Localization.Format("Season7", Label.Amount(price.Amount))],
            change => change.LevelUpSkill(skill.Row.UID, stat.Level, skill.NextCopies)
                .Then(() => SoundManager.Instance.Play("QV_Equip_Item")));
    }

    /// <param name="level"><see cref="SkillLevels.Unique"/> or <see cref="SkillLevels.Fever"/>.</param>
    public void BuyExtra(string level)
    {
        var (title, effect, factor) = level == SkillLevels.Unique
            ? ("Skill_Upgrade49", "Skill_Upgrade18", skill.Step.UP_Skill_Strength)
            : ("Skill_Upgrade19", "Skill_Upgrade21", skill.Step.UP_Fever_Value);
        var price = new Price(MoneyEnum.DIA, skill.DiaFor(level));
        // Both extras take the same number of copies; only their price in DIA differs.
        int copies = skill.Step.UP_Unique_Skill_Value;

        if (price.IsAffordable && skill.Copies < copies)
        {
            Checkout.Say($"{TooFewCopies}\n\n{Localization.Format("Skill_Upgrade6", copies)}", title);
        }
        else if (level == SkillLevels.Fever || factor > 0 || !price.IsAffordable)
        {
            // Reached for fever, for a unique upgrade with a factor above 0, or when the money is
            // short. An affordable unique upgrade with a factor of 0 opens no offer.
            Offer(price, title, shortageTitle: title,
                [
                    Localization.Format(effect, FormattableString.Invariant($"[FF0000]{factor}[-]")),
                    Localization.Format("System_Message516", Title, copies, price.Amount),
                    Localization.Get("System_Message170"),
                ],
                change =>
                {
                    SoundManager.Instance.SelectSFX();
                    return change.LevelUpSkill(skill.Row.UID, level, copies)
                        .Then(() => SoundManager.Instance.Play("FX_Skill_Active_Levelup"));
                });
        }
    }

    /// <summary>
    /// The question and the change use the same skill.Refund, so the player gets back the number
    /// announced.
    /// </summary>
    public void Reset() => Offer(new Price(MoneyEnum.DIA, skill.Prices.Reset_DiaValue), "Skill_Upgrade31", shortageTitle: Notice,
        [
            Localization.Format("Skill_Upgrade32", skill.Prices.Reset_DiaValue),
            Localization.Get("Skill_Upgrade33"),
            Localization.Get("Skill_Upgrade44"),
            $"[ {Title} : {Localization.Format("Ad6", skill.Refund)} ]",
        ],
        change => change.ResetSkill(skill.Row.UID, skill.Refund));

    /// <summary>
    /// The goods are added to the change that price.Pay() starts, so one Commit covers payment and
    /// goods. It all happens inside the callback, so merely asking changes nothing.
    /// </summary>
    private static void Offer(
        Price price, string title, string shortageTitle, string[] paragraphs, Func<PlayerChange, PlayerChange> goods) =>
        Checkout.Offer(price, shortageTitle, string.Join("\n\n", paragraphs), title,
            () => Checkout.Conclude(goods(price.Pay()).Commit(), price, shortageTitle));
}
