using Quorvel.Server.Charts;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Rankings;

/// <summary>Ends the rankings' seasons: rewards the leaders, clears the scores and sets the next end.</summary>
internal sealed class Seasons(Stores stores, GameData data, TimeProvider time)
{
    /// <summary>The last place of each reward tier. A tier's row in the reward chart has its position here, from 1, as UID.</summary>
    private static readonly int[] LastPlaceOfTier = [1, 2, 3, 10, 30, 50];

    public IEnumerable<Ranking> Rankings => data.Rankings.Where(ranking => ranking.HasSeasons);

    /// <summary>Ends the seasons whose time has come, and returns when the next one ends.</summary>
    public long RollOver() => Rankings.Select(RollOver).DefaultIfEmpty(long.MaxValue).Min();

    /// <summary>Returns how many players were rewarded.</summary>
    public int EndNow(Ranking ranking)
    {
        // The game recognises a new season by an end later than the last one it saw.
        long oldEnd = stores.Rankings.SeasonEnd(ranking.Title) ?? 0;
        stores.Rankings.SetSeasonEnd(ranking.Title, Math.Max(time.In(ranking.SeasonLength), oldEnd + TimeSpan.MillisecondsPerSecond));
        return Settle(ranking);
    }

    private long RollOver(Ranking ranking)
    {
        long now = time.Now(), length = (long)ranking.SeasonLength.TotalMilliseconds;
        long? running = stores.Rankings.SeasonEnd(ranking.Title);
        if (running > now)
            return running.Value;
        if (running != null)
            Settle(ranking);

        long start = running ?? now - (now % TimeSpan.MillisecondsPerDay);
        long end = start + ((((now - start) / length) + 1) * length);
        stores.Rankings.SetSeasonEnd(ranking.Title, end);
        return end;
    }

    private int Settle(Ranking ranking)
    {
        int rewarded = 0;
        var tiers = data.FindChart(ranking.RewardChart)?.Rows ?? [];
        foreach (var (index, line) in stores.Rankings.Top(ranking.Title, LastPlaceOfTier[^1]).Index())
        {
            string tier = StoredForms.IdText(Array.FindIndex(LastPlaceOfTier, last => index < last) + 1);
            if (tiers.FirstOrDefault(row => row.GetValueOrDefault("UID") == tier) is not { } reward)
                continue;

            stores.Rankings.AddReward(line.AccountId, StoredForms.ToJson(reward));
            rewarded++;
        }

        stores.Rankings.ClearScores(ranking.Title);

        // The game zeroes its running sum only in the lobby; a battle that ends first would carry the old season into the new one.
        foreach (var row in stores.Rows.AllOf(ranking.Table).Where(row => row.Columns.ContainsKey(ranking.Column)).ToList())
        {
            row.Columns[ranking.Column] = 0;
            stores.Rows.Update(row, StoredForms.ToJson(row.Columns));
        }

        return rewarded;
    }
}
