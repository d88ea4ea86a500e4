/*
 * Lets the player dress the character from owned parts. The base class builds a cell for each part
 * that Lists accepts; a tap draws the card and then toggles the part in the outfit, which belongs
 * to the shop. Nothing is stored until Save, and Revert resets the outfit and shows the worn one
 * again.
 */
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Costumes.Rules;

namespace Quorvel.Game.Shop.Costumes.Parts;

/// <summary>The parts that the player owns, from which an outfit is picked and saved.</summary>
internal sealed class DressRoom() : PartPages(PartsLayout.DressRoomPrefix)
{
    private DressRoomOutfit Outfit => Shop.DressRoomCostume;

    public void Save()
    {
        // The order matters: the shop's outfit is copied before BareUnderSet changes this one,
        // while the model and the stored entries are taken after it.
        Shop.ShopCostume.CopyFrom(Outfit);
        Outfit.BareUnderSet();
        Shop.Model(Outfit);
        Shop.Cheer();
        var outfit = Outfit.Entries;
        UserData.Instance.UpdateUserCostume(outfit);
        Shop.ChangePassiveSkillItem(outfit);
    }

    public void Revert()
    {
        Outfit.Reset();
        Shop.ModelWornOutfit();
    }

    protected override bool Lists(CostumeData part) => Shop.Player.Owned(part) != null;

    protected override void Refresh(PackageItem cell) => cell.RefreshDressRoom(Shop.Player);

    protected override void DrawDetails(CostumeData part)
    {
        // No passive is found when the part is not owned or its copy has a passive UID of 0; the
        // card then shows dashes.
        var passive = CostumeViews.PassiveOf(Shop.Player.Owned(part));
        Node.Find("PassiveSkillInform").Active = true;
        var label = Node.Find<UILabel>("PassiveSkillTextLabel");
        label.Text = passive is null ? "---" : CostumeViews.EffectOf(passive);
        label.Color = passive is null ? Theme.QuietText : Theme.Text;
    }

    protected override void Toggle(CostumeData part)
    {
        Outfit.Toggle(part);
        Shop.Model(Outfit, "MCItemApplyButton", "MCDrRefreshButton");
    }
}
