using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>The changes that hand the player something won or bought.</summary>
public static class RewardChanges
{
    /// <summary>
    /// Adds everything in the grant. A reward raises the profile's maxima, but counts for no mission, log or achievement.
    /// </summary>
    public static PlayerChange Grant(this PlayerChange change, ItemGrant grant)
    {
        foreach (var (row, count) in grant.Costumes)
            change.StockCostume(row.Costume_Key, row.Costume_Value, count);
        foreach (var (row, count) in grant.Skills)
            change.AddSkill(row.UID, count);
        foreach (var (money, amount) in grant.Money)
            change.AdjustBalance(money, amount);
        return change;
    }

    public static PlayerChange AddIcon(this PlayerChange change, string icon) =>
        change.Edit(state => AddOnce(state.Inventory.achieveIconList, icon)).Then(() => OpenScreens.IconEarned(icon));

    public static PlayerChange AddMusic(this PlayerChange change, int trackUID) =>
        change.Edit(state => AddOnce(state.Inventory.musicList, trackUID));

    private static void AddOnce<T>(List<T> owned, T thing)
    {
        if (!owned.Contains(thing))
            owned.Add(thing);
    }
}
