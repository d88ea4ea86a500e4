using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData;

// Those that return a bool wait for the server. The others return at once, and tell their `done` whether the change was saved.
public sealed partial class UserData
{
    /// <summary>
    /// Changes a balance, stopping at 0. To sell something, use <see cref="MoneyChanges.Pay"/> in one change with the goods.
    /// </summary>
    /// <param name="isAsync">False to return only when the change has ended; a change of trophies never waits.</param>
    /// <param name="done">Runs when the new balance is saved; not when the balance stays as it was.</param>
    /// <param name="cause">What the DIA log says of the change.</param>
    /// <param name="failed">Runs, before the popup opens, when the write has failed.</param>
    public void UpdateUserMoney(
        MoneyEnum money, double amount, CalculationOperator how, bool isAsync,
        Action? done = null, object[]? cause = null, Action? failed = null)
    {
        // Trophies are written together with the profile's copy of them, in a transaction that is never waited for.
        var isBlocking = !isAsync && money != MoneyEnum.TROPHY;
        var change = new PlayerChange()
            .Require(state => state.Inventory.Balance(money) is var balance && MoneyChanges.Calculate(balance, amount, how) != balance)
            .Require(_ => money is MoneyEnum.DRAZZ or MoneyEnum.DIA or MoneyEnum.TROPHY)
            .ChangeMoney(money, amount, how, cause ?? [], isBlocking);

        if (!isBlocking)
            change.CommitAsync(End);
        else
            End(change.Commit());

        void End(ChangeResult result)
        {
            if (result == ChangeResult.Saved)
                done?.Invoke();
            else if (result == ChangeResult.Failed)
                failed?.Invoke();
            Report(result);
        }
    }

    /// <summary>Equips the one skill of the map, unless it is equipped already.</summary>
    public void UpdateUserSkill(IReadOnlyDictionary<int, CSkillInfo> skill, Action<bool>? done = null)
    {
        var change = new PlayerChange().Require(state => !skill.Keys.Any(state.User.skill.ContainsKey)).EquipSkill(skill)
            .Then(() => Tell.Toast(Tell.Saved));
        UpdateFunctionAsync(change, done, warn: () => Tell.Warning(Tell.NotSaved));
    }

    /// <summary>Writes the map as the equipped skill, as it stands; the skill screen's changes do this as part of themselves.</summary>
    /// <remarks>Kept without a caller: a level-up or reset of the equipped skill rewrites it in the same write as the owned one.</remarks>
    public void UpdateRefreshUserSkill(IReadOnlyDictionary<int, CSkillInfo> skill)
    {
        var rewritten = skill.ToDictionary(pair => pair.Key, pair => pair.Value.Clone());
        UpdateFunctionAsync(
            new PlayerChange().Edit(state => state.User.skill = rewritten.ToDictionary(pair => pair.Key, pair => pair.Value.Clone())),
            warn: () => Tell.Warning(Tell.NotSaved));
    }

    /// <summary>Records the most trophies or Drazz that the player has had, and the achievement counter that follows it.</summary>
    /// <remarks>Kept without a caller: each money change raises its maximum in the same write as the balance.</remarks>
    public void UpdateMaxMoney(MoneyEnum money, double value)
    {
        if (money is not (MoneyEnum.TROPHY or MoneyEnum.DRAZZ) || value == inventory.Balance(money))
            return;

        UpdateFunctionAsync(new PlayerChange().Edit(state =>
        {
            if (money == MoneyEnum.TROPHY)
                state.User.maxTrophy = value;
            else
                state.User.maxDrazz = value;
        }).Then(() => Achievements.Save(money.ToString(), value)));
    }

    /// <summary>Adds copies of a skill. More copies of an owned skill are waited for; a new skill is not.</summary>
    public void UpdateInvenSkill(int skillUID, int quantity)
    {
        var change = new PlayerChange().AddSkill(skillUID, quantity);
        if (inventory.skillDic.ContainsKey(skillUID))
            UpdateFunction(change);
        else
            UpdateFunctionAsync(change);
    }

    /// <remarks>Kept without a caller: no screen levels a skill up without paying for it in the same change.</remarks>
    public bool UpdateInvenSkillLevelUP(int skillUID, string levelKey, int copies) =>
        UpdateFunction(new PlayerChange().LevelUpSkill(skillUID, levelKey, copies));

    /// <remarks>Kept without a caller: no screen resets a skill's levels.</remarks>
    public bool ResetInvenSkillLevelUP(int skillUID, int copies) => UpdateFunction(new PlayerChange().ResetSkill(skillUID, copies));

    public void UpdateUserCostume(IReadOnlyDictionary<string, CUserCostume> costume, Action<bool>? done = null) =>
        UpdateFunctionAsync(new PlayerChange().Wear(costume), done);

    /// <remarks>Kept without a caller: costumes are bought and granted through changes that pay for them in the same write.</remarks>
    public bool UpdateInvenCostume(string slot, string name, int amount) => UpdateFunction(new PlayerChange().AddCostume(slot, name, amount));

    /// <remarks>Kept without a caller: no screen puts a passive on a costume without paying for it in the same change.</remarks>
    public void UpdateInvenPassive(string slot, string name, int passiveUID, int amount, Action<bool>? done = null) =>
        UpdateFunctionAsync(new PlayerChange().SetPassive(slot, name, passiveUID, amount), done);

    /// <remarks>Kept without a caller: no part of the game adds a song to the player's list.</remarks>
    public void UpdateInvenMusic(int trackUID) => UpdateFunctionAsync(new PlayerChange().AddMusic(trackUID));

    /// <summary>Adds an owned icon. For one that is owned already nothing is sent and <paramref name="done"/> is not called.</summary>
    public void UpdateInvenAchieveIcon(string icon, Action<bool>? done = null) => UpdateUnlessRefused(
        new PlayerChange().Require(state => !state.Inventory.achieveIconList.Contains(icon)).AddIcon(icon), done);

    /// <summary>Shows an icon as the player's picture. For the one shown already nothing is sent and <paramref name="done"/> is not called.</summary>
    public void UpdateUserIcon(string icon, Action<bool>? done = null) => UpdateUnlessRefused(
        new PlayerChange().Require(state => state.User.achieveIcon != icon)
            .Edit(state => state.User.achieveIcon = icon)
            .Then(() => OpenScreens.IconChosen(icon)),
        done,
        warn: () => Tell.Warning("Icon_Change_Failed"));

    /// <remarks>Kept without a caller: the settings change the language on the device and leave the profile's as it was stored.</remarks>
    public void UpdateUserLanguage(int language) => UpdateFunctionAsync(new PlayerChange().Edit(state => state.User.language = language));

    public void UpdateUserComment(string text, Action<bool>? done = null)
    {
        var change = new PlayerChange().Edit(state => state.User.comment = text).Then(() => Tell.Toast(Tell.Saved));
        if (user.comment == "" && achievementList.Exists(counter => counter is { Type: Achievements.Comment, Value: 0 }))
            change.Then(() => Achievements.Save(Achievements.Comment, 1, whenSaved: EarnCommentIcon));

        // A comment that is not saved says so twice: once as the comment's own failure, then as the way back to the lobby.
        UpdateFunctionAsync(change, done, warn: () => Tell.ServerError());
    }

    /// <summary>The icon of a first comment is earned once its counter has been saved.</summary>
    private void EarnCommentIcon()
    {
        if (CommonManager.Instance.AchieveDatas.Find(row => row is { Type: Achievements.Comment, Service: 1 }) is { Icon: { } icon })
            UpdateInvenAchieveIcon(icon);
    }

    public void UpdateUserGameCount(bool isWin) => UpdateFunctionAsync(new PlayerChange().Edit(state =>
    {
        state.User.maxBattleCnt++;
        state.User.winBattleCnt += isWin ? 1 : 0;
    }).Then(() =>
    {
        if (isWin)
            Backend.AddMissionCount([MissionType.Daily], [MissionIds.DailyWin], [1]);
        Backend.AddMissionCount([MissionType.Daily], [MissionIds.DailyPlay], [1]);
        Achievements.Save(Achievements.Play, user.maxBattleCnt);
    }));

    public void UpdateUserLikeCount() => UpdateFunctionAsync(new PlayerChange().Edit(state => state.User.likeCnt++).Then(() =>
    {
        SendLikeRankData(user.likeCnt);
        Achievements.Save(Achievements.Like, user.likeCnt);
    }));

    /// <summary>Writes a change of the profile or the inventory and waits for it; a failure opens the popup that leads to the lobby.</summary>
    public bool UpdateFunction(PlayerChange change) => Report(change.Commit());

    /// <summary>
    /// Writes a change of the profile or the inventory without waiting. On a failure <paramref name="warn"/> tells the player,
    /// <paramref name="done"/> hears false, and then the popup that leads to the lobby opens.
    /// </summary>
    public void UpdateFunctionAsync(PlayerChange change, Action<bool>? done = null, Action? warn = null) =>
        change.CommitAsync(result => Answer(result, done, warn));

    /// <summary>As <see cref="UpdateFunctionAsync"/>, but a change that its own condition turns down is no news to anybody.</summary>
    private static void UpdateUnlessRefused(PlayerChange change, Action<bool>? done, Action? warn = null) => change.CommitAsync(result =>
    {
        if (result != ChangeResult.Refused)
            Answer(result, done, warn);
    });

    private static void Answer(ChangeResult result, Action<bool>? done, Action? warn)
    {
        if (result == ChangeResult.Failed)
            warn?.Invoke();
        done?.Invoke(result == ChangeResult.Saved);
        Report(result);
    }

    private static bool Report(ChangeResult result)
    {
        if (result == ChangeResult.Failed)
            Tell.ServerErrorThenLobby();
        return result == ChangeResult.Saved;
    }
}
