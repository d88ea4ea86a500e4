using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>The step from one level of a part's passive to the next, and what it takes.</summary>
/// <param name="Next">Null at the highest level.</param>
/// <param name="Copies">How many copies of the part it uses up.</param>
public sealed record PassiveUpgrade(CostumeData Part, CSkillData Current, CSkillData? Next, Price Price, int Copies)
{
    public bool IsOffered => Next is not null && Price.IsInGameMoney;

    /// <summary>A set has a price list of its own and uses up no copies.</summary>
    public static PassiveUpgrade Of(CostumeData part, CSkillData current, List<CSkillData> skills, List<LimitedPriceSetItem> setPrices)
    {
        var next = skills.Find(row => current.Limit_Count > 0 && row.UID == current.Limit_Count);
        if (!part.IsSet)
            return new(part, current, next, Price.Of(current.Cost_Type ?? "", (int)current.Cost_Value), current.Skill_Unique);

        var listed = setPrices.Find(row => row.UID == current.UID);
        return new(part, current, next, listed is null ? default : Price.Of(listed.Upgrade_Type, listed.Upgrade_Cost), Copies: 0);
    }

    /// <summary>Price, copies and the new level in one write, which is refused if the part is no longer as it was offered.</summary>
    public PlayerChange ToChange(int copiesOwned) => Price.Pay()
        .Require(state => state.Owned(Part) is { } owned
            && (owned.costumePassiveUID, owned.costumeQuantity) == (Current.UID, copiesOwned) && copiesOwned >= Copies)
        .SetPassive(Part.Costume_Key ?? "", Part.Costume_Value ?? "", Current.Limit_Count, copiesLeft: Part.IsSet ? 1 : copiesOwned - Copies);
}
