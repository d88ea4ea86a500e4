using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>The changes that hand the player something won or bought.</summary>
public static class RewardChanges
{
    /// <summary>
    /// Adds everything in the grant. A reward raises the profile's maxima, but counts for no mission, log or achievement.
    /// </summary>
    public static PlayerChange Grant(this PlayerChange change, ItemGrant grant)
    {
        UserData.GetParamCostume(change, grant.Costumes);
        UserData.GetParamSkill(change, grant.Skills);
        return UserData.GetParamToMoney(change, grant.Money, CalculationOperator.PLUS);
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
