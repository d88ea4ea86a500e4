using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Entry;

/// <summary>Hands out the profile icons that have been earned since the last visit to the lobby.</summary>
public static class AchievementCheck
{
    private const float SecondsBetweenIcons = 0.3f;

    /// <param name="runner">The icons are saved one by one for as long as it lives; the rest wait for the next visit.</param>
    internal static void CheckUserAchievement(Component runner)
    {
        var player = UserData.Instance;
        (string Type, double Reached)[] records =
        [
            (nameof(MoneyEnum.DRAZZ), player.user.maxDrazz),
            (nameof(MoneyEnum.TROPHY), player.user.maxTrophy),
            (Achievements.Like, player.user.likeCnt),
            (Achievements.Play, player.user.maxBattleCnt),
        ];
        foreach (var (type, reached) in records)
            CalcUserAchievement(runner, type, reached);
    }

    /// <param name="reached">The profile's best of that kind.</param>
    internal static void CalcUserAchievement(Component runner, string type, double reached)
    {
        var counters = UserData.Instance.achievementList;
        if ((counters.Find(counter => counter.Type == type) ?? counters.FirstOrDefault()) is not { } counter || reached <= 0)
            return;
        if (counter.Value >= reached)
            runner.StartRoutine(UpdateUserAchieveIcon(counter));
    }

    /// <summary>
    /// The icons that the counter has earned and the player lacks, one for each chart row in order: each owned icon answers for one
    /// row only, so two rows of one icon want it twice.
    /// </summary>
    public static List<string> Unowned(CUserAchievement counter, IEnumerable<AchievementData> rows, IEnumerable<string> owned)
    {
        var unanswered = owned.ToList();
        return [.. rows
            .Where(row => row.Service == 1 && row.Type == counter.Type && row.Value <= counter.Value)
            .Select(row => row.Icon)
            .Where(icon => !unanswered.Remove(icon))];
    }

    internal static IEnumerator UpdateUserAchieveIcon(CUserAchievement counter)
    {
        foreach (string icon in Unowned(counter, CommonManager.Instance.AchieveDatas, UserData.Instance.inventory.achieveIconList))
        {
            bool isSaved = false;
            UserData.Instance.UpdateInvenAchieveIcon(icon, saved => isSaved = saved);
            yield return Wait.Until(() => isSaved);
            yield return Wait.Seconds(SecondsBetweenIcons);
        }
    }
}
