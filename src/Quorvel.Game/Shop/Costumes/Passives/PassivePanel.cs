/*
 * Drives the passives view, from choosing a worn part to rolling a passive for it. Open must come
 * first, as it stores the shop popup and connects the clicks. FillTiles draws the slots from what
 * the player wears, and DrawCard draws the card from the selected part. OfferRoll asks through
 * Checkout, Roll commits and hides the texts, and StartEffect plays the suspense before Reveal
 * redraws everything. IsRolling blocks choosing, switching and rolling from the commit until the
 * afterglow ends.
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

/// <summary>The passives of the worn parts: a tile for each slot, and a card on which the chosen part's passive is rolled.</summary>
internal sealed class PassivePanel : Component
{
    /// <summary>
    /// The lightning lasts 1.5 seconds and the afterglow 2, so clicks return 3.5 seconds after
    /// StartEffect.
    /// </summary>
    private const float SuspenseSeconds = 1.5f;
    private const float AfterglowSeconds = 2;

    /// <summary>A set leaves at most three tiles, which then have room to grow.</summary>
    private const float FewTilesScale = 1.3f;

    private static readonly Vector2 SelectionOffset = new(-1.8f, -1.8f);

    private static readonly string[] Tips = ["Passive_Info1", "Tip4", "Tip7"];

    private UIMCShopPopup shop = null!;
    /// <summary>
    /// Null while no tile is chosen; DrawCard has to run after each change.
    /// </summary>
    private CostumeData? selected;
    /// <summary>
    /// The delayed step now pending, suspense or afterglow, kept so that a later effect can stop
    /// it.
    /// </summary>
    private Routine? effect;

    /// <summary>A roll is being revealed, and the panel takes no clicks until it is over.</summary>
    private bool IsRolling
    {
        get;
        // The two card buttons are disabled here; tiles and the view switch stay clickable and
        // test the flag in their handlers.
        set
        {
            field = value;
            Node.Find<PushButton>("pSkillRandomButton").Interactable = Node.Find<PushButton>("PSkillUpgradeButton").Interactable = !value;
        }
    }

    private Node[] Texts => [Node.Find("pSkillTitle"), Node.Find("pSkillExplain")];

    /// <summary>
    /// Call it once for each panel, since every call adds another Clicked handler to the tiles.
    /// </summary>
    public void Open(UIMCShopPopup owner)
    {
        shop = owner;
        Node.Find<UILocalize>("PassiveSkillInfo").key = Tips[Host.Random.Next(Tips.Length)];
        foreach (var tile in Node.GetAll<PassiveSkillItem>())
            tile.Node.Require<HitBox>().Clicked += () => ShowPassiveItemInfo(tile);

        Node.OnClick("PassiveInfoButton", SwitchView);
        Node.OnClick("pSkillRandomButton", OfferRoll);
        // DrawCard shows this button only for a selected part with a passive, which is why
        // selected is taken as present.
        Node.OnClick("PSkillUpgradeButton", () => shop.Node.Find<PSkillUpgradeWindow>("PassiveSkillUpgradeWindow").Initialize(selected!));
        FillTiles();
    }

    public void FillTiles()
    {
        string set = shop.Player.Worn(CostumeSlots.Set);
        foreach (var slot in PassiveSlot.All)
        {
            var part = CommonManager.Instance.GetCostume(shop.Player.Worn(slot.Key));
            // The chart gives the part, but its passive comes from the player's own entry, and an
            // empty slot has neither.
            var passive = part is null ? null : CostumeViews.PassiveOf(WornEntry(part));
            Node.Find<PassiveSkillItem>(slot.Tile).Initialize(part, passive);
            Node.Find<PassiveSkillInfo>(slot.Info).Initialize(part, passive);
            Node.Find(slot.Tile).Active = Node.Find(slot.Info).Active = slot.IsListedWith(set);
        }

        Node.Find("Tiles").Scaled(set.Length == 0 ? 1 : FewTilesScale);
        var multiple = Node.Find("PackageAddLabel");
        multiple.Active = set.Length > 0;
        // A multiple of 2 reads "x2"; one of zero or less leaves the label's text as it was.
        if (set.Length == 0)
            multiple.Reading("");
        else if (CostumeSets.PassiveMultiple(set) is > 0 and var times)
            multiple.Reading($"x{times}");
    }

    public void ResetTiles()
    {
        // Only slots with an entry in the player's costume are emptied; the selection and the card
        // stay untouched.
        foreach (var slot in PassiveSlot.All.Where(slot => shop.Player.User.costume.ContainsKey(slot.Key)))
        {
            Node.Find<PassiveSkillItem>(slot.Tile).ResetPassiveSkillItem();
            Node.Find<PassiveSkillInfo>(slot.Info).ResetPassiveSkillInfo();
        }
    }

    public void ShowEffect(CSkillData passive) => Node.Find("pSkillExplain").Reading(CostumeViews.EffectOf(passive));

    public void ClearSelection()
    {
        // Cleared before DrawCard, which reads it to empty the card and hide its buttons.
        selected = null;
        Node.Find("SelectedPassive").Active = false;
        DrawCard();
    }

    public void Redraw()
    {
        FillTiles();
        DrawCard();
    }

    /// <summary>Lightning, and then the new passive. A later effect takes over from one that is still playing.</summary>
    public void StartEffect()
    {
        // Stopping the older step also stops it from clearing IsRolling while the newer effect is
        // still playing.
        effect?.Stop();
        var lightning = Node.Find<ParticleEmitter>("LightningFromSky");
        lightning.Play();
        SoundManager.Instance.Play("FX_LuckyBox_Shining");
        effect = CallLater(SuspenseSeconds, () =>
        {
            lightning.Stop();
            Reveal();
            effect = CallLater(AfterglowSeconds, () => IsRolling = false);
        });
    }

    private void Reveal()
    {
        SoundManager.Instance.Play("FX_LuckyBox_Explode");
        Node.Find<ParticleEmitter>("LuckyBoxOpenEffect").Play();
        // The texts are still shrunk to nothing from Roll, so they are rewritten before the tween
        // below brings them back to full size.
        Redraw();
        shop.RefreshItem();
        shop.Cheer();
        foreach (var text in Texts)
            text.TweenScale(1, 0.5f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Found by the part's key alone; the entry's value is not compared with the part.
    /// </summary>
    private CUserCostume? WornEntry(CostumeData part) => shop.Player.User.costume.GetValueOrDefault(part.Costume_Key ?? "");

    /// <summary>
    /// A missing entry gives -1, which PassiveRoll prices and words as a first roll.
    /// </summary>
    private PassiveRoll RollFor(CostumeData part) => new(part, WornEntry(part)?.costumePassiveUID ?? -1);

    private void ShowPassiveItemInfo(PassiveSkillItem tile)
    {
        if (IsRolling || tile.costume is null)
            return;

        SoundManager.Instance.SelectSFX();
        selected = tile.costume;
        Node.Find("SelectedPassive").Frame(tile.Node, fromScale: 0, seconds: 0.15f, SelectionOffset);
        DrawCard();
    }

    private void DrawCard()
    {
        var passive = selected is null ? null : CostumeViews.PassiveOf(WornEntry(selected));
        // The missing selection is matched first, because passive is null then as well and would
        // otherwise read as a part without a passive.
        var (title, explanation) = (selected, passive) switch
        {
            (null, _) => ("", ""),
            (_, null) => ("---", Localization.Get("Passive_NonPay2")),
            _ => (Localization.Get(passive.Language_Title), CostumeViews.EffectOf(passive)),
        };
        Node.ShowPart("pSkillImage", selected);
        Node.Find("pSkillTitle").Reading(title);
        Node.Find("pSkillExplain").Reading(explanation);
        Node.Find("Hint").Active = selected is null;
        Node.Find("pSkillRandomButton").Active = selected != null;
        Node.Find("pSkillRandomPriceObjects").Active = passive is null;
        Node.Find("pSkillChangeTextLabel").Active = Node.Find("PSkillUpgradeButton").Active = passive != null;
        // The price is written in both cases, but its nodes are visible only while the part has no
        // passive.
        if (selected != null)
            Node.ShowPrice("pSkillRandomIcon", "pSkillRandomLabel", PassiveRoll.PriceOf(replaces: passive != null));
    }

    private void SwitchView()
    {
        if (IsRolling)
            return;

        var (tiles, lines) = (Node.Find("PassiveSkillsPage"), Node.Find("PassiveSkillsInfoPage"));
        (tiles.Active, lines.Active) = (lines.Active, tiles.Active);
    }

    private void OfferRoll()
    {
        if (selected is null || IsRolling || Checkout.IsBusy)
            return;

        SoundManager.Instance.OpenSFX();
        // The roll is fixed before the question opens, so a selection changed meanwhile does not
        // alter which part is paid for.
        var roll = RollFor(selected);
        Checkout.Offer(roll.Price, shortageTitle: "System_Message288", roll.Question, title: "", () => Roll(roll));
    }

    /// <summary>Saving the passive starts the effect, which brings the texts back.</summary>
    private void Roll(PassiveRoll roll)
    {
        if (!Checkout.Conclude(roll.Commit(), roll.Price, shortageTitle: "System_Message288") || !IsAlive)
            return;

        // Only the end of StartEffect's afterglow sets this back to false.
        IsRolling = true;
        if (CostumeViews.PassiveOf(WornEntry(roll.Part)) is { } passive)
        {
            Node.Find("pSkillTitle").Reading(Localization.Get(passive.Language_Title));
            Node.Find("pSkillExplain").Reading(CostumeViews.EffectOf(passive));
        }

        foreach (var text in Texts)
            text.TweenScale(0, 0.1f);
        Node.Find("pSkillChangeTextLabel").Reading(Localization.Get("System_Message513")).Active = true;
        Node.Find("pSkillRandomPriceObjects").Active = false;
        // An upgrade window opened earlier still holds the replaced passive, so it is rebuilt from
        // the saved entry.
        shop.Node.Find<PSkillUpgradeWindow>("PassiveSkillUpgradeWindow").WhenPassiveChanged();
        // Visible at once for a part that had no passive before, but not pressable while IsRolling
        // holds.
        Node.Find("PSkillUpgradeButton").Active = true;
    }
}
