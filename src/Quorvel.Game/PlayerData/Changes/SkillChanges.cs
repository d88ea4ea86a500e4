using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>The changes to owned and equipped skills.</summary>
public static class SkillChanges
{
    private const int DefaultLevelUpLimit = 10;

    public static PlayerChange AddSkill(this PlayerChange change, int uid, int copies) =>
        change.Edit(state =>
        {
            state.Inventory.skillDic.TryAdd(uid, new CSkillInfo { skillQuantity = 0 });
            state.Inventory.skillDic[uid].skillQuantity += copies;
        }).Then(OpenScreens.SkillsChanged);

    /// <param name="skill">One skill UID with its levels.</param>
    public static PlayerChange EquipSkill(this PlayerChange change, IReadOnlyDictionary<int, CSkillInfo> skill)
    {
        var chosen = skill.ToList();
        var replaced = 0;
        return change.Edit(state =>
        {
            replaced = state.User.skill.Keys.LastOrDefault();
            state.User.skill = chosen.ToDictionary(pair => pair.Key, pair => pair.Value.Clone());
        }).Then(() =>
        {
            OpenScreens.SkillEquipped();

            // The tutorial's first skill replaces only the placeholder, which is no change of skill.
            if (replaced > 0)
                BackEndServerManager.Instance.CountEventMission(MissionIds.EventSkillChange);
        });
    }

    /// <summary>Raises one of <see cref="SkillLevels"/> by one and spends the copies. Refused when they are not there to spend.</summary>
    public static PlayerChange LevelUpSkill(this PlayerChange change, int uid, string level, int copies)
    {
        var limit = CommonManager.Instance.skillUpgradeInfoDatas.Find(row => row.UID == uid)?.UP_Common_Limit ?? DefaultLevelUpLimit;
        return change.Require(state => state.Inventory.ReturnSkill_Info(uid)?.skillQuantity >= copies).EditSkill(uid, skill =>
        {
            skill.skillLvDic[level] = Math.Min(skill.ReturnSkillLv(level) + 1, SkillLevels.Cap);
            skill.skillLvUpCnt = Math.Min(skill.ReturnSkillLvUpCnt(), limit);
            skill.skillQuantity -= copies;
        }).Then(() =>
        {
            var backend = BackEndServerManager.Instance;
            backend.CountEventMission(MissionIds.EventLevelUp);
            if (level is SkillLevels.Unique or SkillLevels.Fever)
                backend.CountEventMission(level == SkillLevels.Unique ? MissionIds.EventUnique : MissionIds.EventFever);
        });
    }

    /// <summary>Takes the common levels back to 0 and returns copies. The one-time upgrades stay.</summary>
    public static PlayerChange ResetSkill(this PlayerChange change, int uid, int copies) => change.EditSkill(uid, skill =>
    {
        foreach (var level in SkillLevels.Common)
            skill.skillLvDic[level] = 0;
        skill.skillLvUpCnt = 0;
        skill.skillQuantity += copies;
    });

    private static PlayerChange EditSkill(this PlayerChange change, int uid, Action<CSkillInfo> edit) =>
        change.Require(state => state.Inventory.skillDic.ContainsKey(uid)).Edit(state =>
        {
            var owned = state.Inventory.skillDic[uid];
            edit(owned);

            // Battles read the profile's copy, the opponent's side included.
            if (state.User.skill.ContainsKey(uid))
                state.User.skill[uid] = owned.Clone();
        }).Then(OpenScreens.SkillsChanged);
}
