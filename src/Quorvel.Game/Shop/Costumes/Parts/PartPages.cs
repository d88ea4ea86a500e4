using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes.Parts;

/// <summary>Nine pages of parts, and the card of the one last tapped.</summary>
/// <param name="prefix">What the names of its pages begin with.</param>
internal abstract class PartPages(string prefix) : Component
{
    private readonly List<PackageItem> cells = [];

    protected UIMCShopPopup Shop { get; private set; } = null!;

    protected CostumeData? Selected { get; private set; }

    /// <summary>Builds the pages. The shop calls it, since a hidden tab must follow purchases too.</summary>
    public void Open(UIMCShopPopup shop)
    {
        Shop = shop;
        foreach (var part in CostumePage.All.SelectMany(page => page.PartsIn(CommonManager.Instance.CostumeDatas)).Where(Lists))
            Add(part);
    }

    /// <summary>Puts a part at the end of its page.</summary>
    public void Add(CostumeData part)
    {
        if (CostumePage.Of(part) is not { } page)
            return;

        var rack = Node.Find(PartsLayout.PageName(prefix, page));
        var cell = rack.Find("EquipItem").Copy(rack.Find("Grid"));
        cells.Add(cell.Require<PackageItem>());
        cells[^1].Intialize(part, Shop.Player);
        cell.Require<HitBox>().Clicked += () => ShowItemInformationWindow(part, cell);
    }

    public void Redraw()
    {
        cells.ForEach(Refresh);
        DrawCard();
    }

    protected abstract bool Lists(CostumeData part);

    protected virtual void Refresh(PackageItem cell) => cell.RefreshData(Shop.Player);

    protected abstract void DrawDetails(CostumeData part);

    /// <summary>Puts the tapped part on the character, or takes it off.</summary>
    protected abstract void Toggle(CostumeData part);

    private void ShowItemInformationWindow(CostumeData part, Node cell)
    {
        SoundManager.Instance.SelectSFX();
        Shop.Passives.Node.Find("PSkillUpgradeButton").Active = false;
        Node.Find("SelectedOutline").Frame(cell, fromScale: 1.1f, seconds: 0.2f);
        Selected = part;
        DrawCard();
        Toggle(part);
    }

    private void DrawCard()
    {
        if (Selected is not { } part)
            return;

        Node.Find("Hint").Active = false;
        Node.ShowPart("ItemImage", part);
        Node.Find("ItemTitle").Reading(Localization.Get(part.Language_Title));
        Node.Find("ItemExplain").Reading(Localization.Get(part.Language_Info));
        DrawDetails(part);
    }
}
