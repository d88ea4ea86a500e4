/*
 * Runs the window in which a worn or owned part's passive is raised by one level. Initialize
 * builds a PassiveUpgrade from the player's entry and the charts, and the drawing methods, the
 * animation and the purchase all read that one field, so it must be set before any of them runs.
 * Offer checks the copies, asks through Checkout and commits the change. ShowLevelUp then rebuilds
 * the upgrade, replays the animation and tells the shop popup.
 */
using Quorvel.Engine.Particles;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Costumes.Rules;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes.Passives;

/// <summary>Shows a part's passive beside its next level, and sells the step.</summary>
internal sealed class PSkillUpgradeWindow : Component
{
    private const string NoticeTitle = "BTN_Setting_SoundSetting5";

    /// <summary>Null until the window is first opened.</summary>
    private PassiveUpgrade upgrade = null!;

    /// <summary>
    /// Searched for above this node at each use, so the window has to hang somewhere under the
    /// popup.
    /// </summary>
    private UIMCShopPopup Shop => Node.GetAbove<UIMCShopPopup>()!;

    /// <summary>
    /// Zero when the player has no entry for the part.
    /// </summary>
    private int CopiesOwned => Shop.Player.Owned(upgrade.Part)?.costumeQuantity ?? 0;

    /// <summary>Opens the window, provided that the part is owned and has a passive.</summary>
    public void Initialize(CostumeData part) => Initialize(Shop.Player.Owned(part), part);

    /// <summary>Opens the window for the player's own entry of a part, provided that there is one and it has a passive.</summary>
    public void Initialize(CUserCostume? userCos, CostumeData part)
    {
        // Without an entry or a passive the window stays as it was, and a first call leaves
        // upgrade null.
        if (CostumeViews.PassiveOf(userCos) is not { } passive)
            return;

        upgrade = PassiveUpgrade.Of(part, passive, CommonManager.Instance.skillDatas, CommonManager.Instance.LimitedPriceDatas);
        Node.Active = true;
        // DrawPart writes the count again for anything but a set, so this blank lasts only for a
        // set.
        if (part.Cost_Value < 0)
            Node.Find("PSItemAmount").Reading("");
        DrawPart(part);
        DrawLevels();
        StartUPEffect(particle: false);
    }

    /// <summary>Draws the window again for its part, whose passive has just been rolled anew.</summary>
    public void WhenPassiveChanged()
    {
        // PassivePanel calls this after each successful roll, even if this window was never
        // opened; upgrade is then null and nothing is drawn.
        if (upgrade is null || CostumeViews.PassiveOf(Shop.Player.Owned(upgrade.Part)) is not { } passive)
            return;

        var part = upgrade.Part;
        upgrade = PassiveUpgrade.Of(part, passive, CommonManager.Instance.skillDatas, CommonManager.Instance.LimitedPriceDatas);
        DrawPart(part);
        DrawLevels();
    }

    /// <summary>The arrows pulse, and the present level settles into its place; with the particle, for a level just bought.</summary>
    public void StartUPEffect(bool particle)
    {
        // PulseArrows never ends by itself, and a second ChangeLevel would move the same nodes, so
        // earlier runs stop before new ones start.
        StopRoutines();
        // Hidden by alpha and not by Active, because ChangeLevel switches the arrows active again
        // at its end, even at the top level.
        Node.Find("PSArrows").Alpha = upgrade.Next is null ? 0 : 1;
        if (particle)
            Node.Find<ParticleEmitter>("PickupPlus").Play();
        StartRoutine(PulseArrows());
        StartRoutine(ChangeLevel());
    }

    protected override void OnCreate()
    {
        Node.OnClick("PSkillUpgradeButton", Offer);
        Node.OnClick("PSkillUpgradeExit", () =>
        {
            SoundManager.Instance.CloseSFX();
            Node.Active = false;
        });
    }

    private void DrawPart(CostumeData part)
    {
        Node.ShowPart("PSItem", part);
        Node.ShowPart("PSkillItemSprite", part);
        Node.Find("PSkillItemTitle").Reading(Localization.Get(part.Language_Title));
        Node.Find("Copies").Active = Node.Find("CopiesNeeded").Active = !part.IsSet;
        // With no copies to show, a set's price moves up from y -215 to -158, and the amount
        // beside it follows the same mark.
        var mark = part.IsSet ? UpgradeLayout.SetPricePlace : UpgradeLayout.PricePlace;
        Node.Find("PSkillItemPrice").Position = mark;
        Node.Find("PSkillItemAmountPrice").LeftAt(mark.X + Space.Margin, mark.Y);
        // A set is never more than one, so its count keeps whatever it showed.
        if (!part.IsSet)
            Node.Find("PSItemAmount").Reading(Label.Amount(CopiesOwned));
        Node.Find("PSkillItemAmount").Reading(Label.Amount(upgrade.Copies));
        // With 2 copies owned and 3 needed the count takes the loss colour; with 3 it takes the
        // usual one.
        Node.Find<UILabel>("PSkillItemAmount").Color = CopiesOwned < upgrade.Copies ? Theme.Loss : Theme.Text;
        Node.ShowPrice("PSkillItemPrice", "PSkillItemAmountPrice", upgrade.Price);
    }

    private void DrawLevels()
    {
        var next = upgrade.Next;
        Node.Find("PSkillCurrentLevel").Reading($"{Localization.Get("Skill_Upgrade3")} {upgrade.Current.Skill_Option}");
        Node.Find("PCurSkillInfo").Reading(CostumeViews.EffectOf(upgrade.Current));
        Node.Find("PSkillNextLevel").Reading(next is null ? "" : $"{Localization.Get("Skill_Upgrade4")} {next.Skill_Option}");
        // The present level's condition text serves as the pattern, and the next level's info is
        // put into it.
        Node.Find("PNextSkillInfo").Reading(next is null ? "MAX" : Localization.Format(upgrade.Current.Language_Condition ?? "", next.Language_Info));
        Node.Find<UILabel>("PNextSkillInfo").FontSize = next is null ? TextSize.Huge : TextSize.Body;
        Node.Find("PSUpgradeInfo").Active = upgrade.IsOffered;
        Node.Find("PSUpgradeMAX").Active = next is null;
        Node.Find<PushButton>("PSkillUpgradeButton").Interactable = upgrade.IsOffered;
    }

    private IEnumerator PulseArrows()
    {
        var arrows = Node.Find("PSArrows").Children;
        while (true)
        {
            // Fades still running from the last round are ended too, or they would light the
            // arrows again out of turn.
            foreach (var arrow in arrows)
                arrow.Faded(0).KillTweens();

            foreach (var arrow in arrows)
            {
                // The steps overlap: with the three arrows of UpgradeLayout, fades start at 0, 0.2
                // and 0.4 seconds, the last ends at 0.9, and the round repeats after 1 second.
                arrow.TweenAlpha(1, 0.5f);
                yield return Wait.Seconds(0.2f);
            }

            yield return Wait.Seconds(0.4f);
        }
    }

    /// <summary>The present level starts in the upper place, sinks to its own, and leaves the upper one to the next.</summary>
    private IEnumerator ChangeLevel()
    {
        var (current, next, button) = (Node.Find("PCurSkillInfo"), Node.Find("PNextSkillInfo"), Node.Find("PSkillUpgradeButton"));
        Node[] captions = [Node.Find("PSArrows"), Node.Find("PSkillCurrentLevel"), Node.Find("PSkillNextLevel")];
        foreach (var node in captions.Append(button))
            node.Active = false;

        // An earlier run may have been cut off halfway, so both texts are put back to their start
        // and their tweens ended.
        next.Faded(0).KillTweens();
        current.At(UpgradeLayout.NextLevelPlace.X, UpgradeLayout.NextLevelPlace.Y).Scaled(1.2f).KillTweens();
        yield return Wait.Seconds(1);

        current.TweenPosition(UpgradeLayout.CurrentLevelPlace, 0.3f);
        current.TweenScale(1, 0.3f);
        yield return Wait.Seconds(0.5f);

        foreach (var node in captions)
            node.Active = true;

        // The button returns only when the fade is over, about 1.8 seconds after the start;
        // whether it can be pressed is still up to DrawLevels.
        next.TweenAlpha(1, 0.3f).Then(() => button.Active = true);
    }

    private void Offer()
    {
        if (Checkout.IsBusy || upgrade.Next is not { } next)
            return;

        SoundManager.Instance.OpenSFX();
        // Too few copies end in a message before any payment is offered.
        if (CopiesOwned < upgrade.Copies)
        {
            Checkout.Say(Localization.Format("System_Message49", Localization.Get(upgrade.Part.Language_Title)), NoticeTitle);
            return;
        }

        // The first paragraph is read back from the label, so it repeats what DrawLevels last
        // wrote there.
        string question = string.Join(
            "\n\n",
            $"[FFA700]{Node.Find<UILabel>("PNextSkillInfo").Text}[-]",
            Localization.Format(upgrade.Price.QuestionKey, upgrade.Price),
            Localization.Get("Skill_Upgrade44"));
        var change = upgrade.ToChange(CopiesOwned);
        Checkout.Offer(upgrade.Price, NoticeTitle, question, title: "Passive_Skill", () =>
        {
            if (Checkout.Conclude(change.Commit(), upgrade.Price, NoticeTitle) && IsAlive)
                ShowLevelUp();
        });
    }

    private void ShowLevelUp()
    {
        // This comes first because it replaces upgrade: the effect below then sees the new next
        // level, and the shop receives the new current one.
        WhenPassiveChanged();
        StartUPEffect(particle: true);
        Shop.RefreshItem();
        Shop.PassiveSkillChanged(upgrade.Current);
    }
}
