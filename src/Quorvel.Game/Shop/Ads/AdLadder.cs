using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.Ads;

/// <summary>Seven rewards for seven ads, then a pause. A new day starts the ladder again wherever it stood.</summary>
public sealed class AdLadder(Count1 counters)
{
    public const int Rungs = 7;

    private static readonly TimeSpan Pause = TimeSpan.FromHours(8);

    public int Climbed => counters.adRewardCount;

    public bool IsFinished => Climbed >= Rungs;

    public TimeSpan PauseLeft(DateTime now) => counters.adResetDate - now;

    /// <summary>The rung, from 1, that an ad watched now pays.</summary>
    public int NextRung(DateTime now) => IsNewDay(now) ? 1 : Climbed + 1;

    public void Climb(DateTime now)
    {
        counters.adRewardCount = NextRung(now);
        if (IsNewDay(now))
            (counters.adStartDate, counters.adResetDate) = (now, DateTime.MinValue);
        if (Climbed == Rungs)
            counters.adResetDate = now + Pause;
    }

    /// <returns>Whether the counters changed.</returns>
    public bool RestartIfDue(DateTime now)
    {
        var before = (counters.adRewardCount, counters.adStartDate, counters.adResetDate);
        if (IsNewDay(now))
            (counters.adRewardCount, counters.adStartDate, counters.adResetDate) = (0, DateTime.MinValue, DateTime.MinValue);
        else if (counters.adResetDate != DateTime.MinValue && counters.adResetDate <= now)
            (counters.adRewardCount, counters.adResetDate) = (0, DateTime.MinValue);
        return before != (counters.adRewardCount, counters.adStartDate, counters.adResetDate);
    }

    private bool IsNewDay(DateTime now) => now.Date > counters.adStartDate.Date;
}
