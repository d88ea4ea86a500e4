using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>The changes to owned and worn costumes.</summary>
public static class CostumeChanges
{
    /// <summary>
    /// Adds bought copies of a costume. Refused for a slot that the owned costumes lack, unless they are empty; a map that has lost
    /// one of the twelve slots gets it back.
    /// </summary>
    public static PlayerChange AddCostume(this PlayerChange change, string slot, string name, int copies) =>
        change.Require(state => state.Inventory.costumeDic is var owned && (owned.Count == 0 || owned.ContainsKey(slot) || CostumeSlots.All.Contains(slot)))
            .StockCostume(slot, name, copies)
            .Then(() => BackEndServerManager.Instance.CountEventMission(MissionIds.EventCostume));

    /// <summary>Adds copies of a costume without counting the mission for it, as rewards do.</summary>
    public static PlayerChange StockCostume(this PlayerChange change, string slot, string name, int copies)
    {
        var isFirst = false;
        return change.Edit(state =>
        {
            var owned = state.Inventory.FindCostume(slot, name);
            isFirst = owned is null;
            if (owned is not null)
            {
                owned.costumeQuantity += copies;
                return;
            }

            state.Inventory.costumeDic.TryAdd(slot, []);
            state.Inventory.costumeDic[slot].Add(new CUserCostume(name, CUserCostume.NoPassive, copies, isLimit: false));
        }).Then(() => OpenScreens.CostumeAdded(isFirst ? CommonManager.Instance.GetCostume(name) : null));
    }

    /// <summary>Puts on the costumes of the given slots. The other slots keep theirs.</summary>
    public static PlayerChange Wear(this PlayerChange change, IReadOnlyDictionary<string, CUserCostume> outfit)
    {
        var chosen = outfit.ToDictionary(pair => pair.Key, pair => pair.Value.Clone());
        return change.Edit(state =>
        {
            foreach (var (slot, costume) in chosen)
                state.User.costume[slot] = costume.Clone();
        }).Then(() =>
        {
            RecomputePassives();
            OpenScreens.OutfitChanged();
        });
    }

    /// <summary>Sets the passive skill of an owned costume, and of the worn one when it is the same costume.</summary>
    /// <param name="copiesLeft">The owned quantity afterwards; below 0 to leave it as it is.</param>
    public static PlayerChange SetPassive(this PlayerChange change, string slot, string name, int passiveUID, int copiesLeft = -1) =>
        change.Require(state => state.Inventory.FindCostume(slot, name) is not null).Edit(state =>
        {
            var owned = state.Inventory.FindCostume(slot, name)!;
            owned.costumePassiveUID = passiveUID;
            if (copiesLeft >= 0)
                owned.costumeQuantity = copiesLeft;
            if (state.User.costume.GetValueOrDefault(slot) is { } worn && worn.costumeName == name)
                worn.costumePassiveUID = passiveUID;
        }).Then(() =>
        {
            RecomputePassives();
            BackEndServerManager.Instance.CountEventMission(MissionIds.EventPassive);
            OpenScreens.PassiveChanged();
        });

    private static void RecomputePassives() => UserData.Instance.user.skillPassive = CommonManager.Instance.SettingPassive();
}
