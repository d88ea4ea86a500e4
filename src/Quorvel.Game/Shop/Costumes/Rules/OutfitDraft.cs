using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>
/// An outfit that is being put together, starting from what the player wears. It holds only names, so a passive that is rolled
/// meanwhile cannot be saved over by an older copy of its part.
/// </summary>
public abstract class OutfitDraft(PlayerState player)
{
    private readonly Dictionary<string, string> changes = [];

    /// <summary>The twelve slots, each with the player's own entry of the part where there is one.</summary>
    public Dictionary<string, CUserCostume> Entries => CostumeSlots.All.ToDictionary(
        slot => slot,
        slot => player.Inventory.FindCostume(slot, this[slot]) ?? new CUserCostume { costumeName = this[slot] });

    /// <summary>The name of the part in a slot; empty for a bare one.</summary>
    public string this[string slot]
    {
        get => changes.GetValueOrDefault(slot) ?? player.Worn(slot);
        protected set => changes[slot] = value;
    }

    protected PlayerState Player => player;

    // Names are compared whole: "Hair_001_1" is not on while "Hair_001_10" is, or the one could never be tried over the other.
    public bool Has(CostumeData part) => this[part.Costume_Key ?? ""] == part.Costume_Value;

    /// <summary>Puts the part on, or takes it off when it is on.</summary>
    public void Toggle(CostumeData part)
    {
        if (Has(part))
            TakeOff(part);
        else
            PutOn(part);
    }

    /// <summary>Goes back to what the player wears.</summary>
    public virtual void Reset() => changes.Clear();

    public void CopyFrom(OutfitDraft other)
    {
        foreach (string slot in CostumeSlots.All)
            this[slot] = other[slot];
    }

    /// <summary>A set that would hide the part comes off.</summary>
    protected virtual void PutOn(CostumeData part)
    {
        if (!CostumeSets.LeavesFree(this[CostumeSlots.Set], part.Costume_Key ?? ""))
            this[CostumeSlots.Set] = "";

        FillRequiredSlots();
        this[part.Costume_Key ?? ""] = part.Costume_Value ?? "";
    }

    protected abstract void TakeOff(CostumeData part);

    /// <summary>Nobody goes on stage without a body or trousers: a bare slot that has a default part gets it.</summary>
    protected void FillRequiredSlots()
    {
        foreach (string slot in CostumeSlots.All.Where(slot => this[slot].Length == 0))
        {
            string fallback = CostumeSlots.DefaultName(slot);
            this[slot] = player.Inventory.FindCostume(slot, fallback) is null ? "" : fallback;
        }
    }
}
