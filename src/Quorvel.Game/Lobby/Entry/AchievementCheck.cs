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
        foreach (string type in (string[])[nameof(MoneyEnum.DRAZZ), nameof(MoneyEnum.TROPHY), Achievements.Like, Achievements.Play])
            CalcUserAchievement(runner, type);
    }

    internal static void CalcUserAchievement(Component runner, string type)
    {
        var counters = UserData.Instance.achievementList;
        if ((counters.Find(counter => counter.Type == type) ?? counters.FirstOrDefault()) is not { } counter)
            return;

        double reached = Best(type);
        if (reached > 0 && counter.Value >= reached)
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
            .Select(row => row.Icon ?? "")
            .Where(icon => !unanswered.Remove(icon))];
    }

    /// <summary>The profile's best of that kind.</summary>
    private static double Best(string type)
    {
        var profile = UserData.Instance.user;
        return type switch
        {
            nameof(MoneyEnum.DRAZZ) => profile.maxDrazz,
            nameof(MoneyEnum.TROPHY) => profile.maxTrophy,
            Achievements.Like => profile.likeCnt,
            Achievements.Play => profile.maxBattleCnt,
            _ => 0,
        };
    }

    internal static IEnumerator UpdateUserAchieveIcon(CUserAchievement counter)
    {
        foreach (string icon in Unowned(counter, CommonManager.Instance.AchieveDatas, UserData.Instance.inventory.achieveIconList))
        {
            // An icon that its first row has just granted is owned by the time its second row comes: owning it again would
            // send nothing and never answer.
            if (UserData.Instance.inventory.achieveIconList.Contains(icon))
                continue;
            bool isSaved = false;
            UserData.Instance.UpdateInvenAchieveIcon(icon, saved => isSaved = saved);
            yield return Wait.Until(() => isSaved);
            yield return Wait.Seconds(SecondsBetweenIcons);
        }
    }
}
