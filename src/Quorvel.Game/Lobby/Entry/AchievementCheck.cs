using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Entry;

/// <summary>Hands out the profile icons that have been earned since the last visit to the lobby.</summary>
internal static class AchievementCheck
{
    private const float SecondsBetweenIcons = 0.3f;

    /// <param name="runner">The icons are saved one by one for as long as it lives; the rest wait for the next visit.</param>
    public static void CheckUserAchievement(Component runner)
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
    private static void CalcUserAchievement(Component runner, string type, double reached)
    {
        if (reached > 0 && UserData.Instance.achievementList.Find(counter => counter.Type == type) is { } counter && counter.Value >= reached)
            runner.StartRoutine(UpdateUserAchieveIcon(counter));
    }

    private static IEnumerator UpdateUserAchieveIcon(CUserAchievement counter)
    {
        var earned = CommonManager.Instance.AchieveDatas
            .Where(row => row.Service == 1 && row.Type == counter.Type && row.Value <= counter.Value)
            .Select(row => row.Icon ?? "");
        foreach (string icon in earned.Except(UserData.Instance.inventory.achieveIconList).ToList())
        {
            bool isSaved = false;
            UserData.Instance.UpdateInvenAchieveIcon(icon, saved => isSaved = saved);
            yield return Wait.Until(() => isSaved);
            yield return Wait.Seconds(SecondsBetweenIcons);
        }
    }
}
