using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>The outfit that the player picks from owned parts, to be worn once it is saved.</summary>
public sealed class DressRoomOutfit(PlayerState player) : OutfitDraft(player)
{
    /// <summary>Bares the slots that the set covers, as they are in a saved outfit.</summary>
    public void BareUnderSet()
    {
        string set = this[CostumeSlots.Set];
        foreach (string slot in CostumeSlots.All.Where(slot => slot != CostumeSlots.Set && !CostumeSets.LeavesFree(set, slot)))
            this[slot] = "";
    }

    protected override void PutOn(CostumeData part)
    {
        if (Player.Owned(part) is not null)
            base.PutOn(part);
    }

    /// <summary>A set leaves the basic outfit behind. A part that the character cannot do without stays on.</summary>
    protected override void TakeOff(CostumeData part)
    {
        if (part.Costume_Key == CostumeSlots.Set)
            BareUnderSet();
        if (CostumeSlots.DefaultName(part.Costume_Key ?? "").Length == 0)
            this[part.Costume_Key ?? ""] = "";

        FillRequiredSlots();
    }
}
