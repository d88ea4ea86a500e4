/*
 * Checks the rewards for watching ads, both the seven-rung ladder and the ad that shortens a lobby
 * box. Two tests tap through the lobby of a signed-in player, while the month-end test calls
 * AdLadder directly with times of its own.
 */
using Quorvel.Game.Lobby;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Ads;
using Quorvel.Game.Tests.Backend;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Shop;

public sealed class AdTests
{
    [Fact]
    public void Seven_ads_pay_the_ladder_and_it_starts_again_after_eight_hours()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).Agreeable().InLobby();
        ann.Tap("AdvertiseButton");

        // More ads in all than are loaded at a time.
        for (int run = 1; run <= 2; run++)
        {
            for (int rung = 1; rung <= AdLadder.Rungs; rung++)
            {
                // Exactly one rung can be tapped at a time, so the ladder cannot be climbed out of
                // order.
                Assert.Equal([rung], Enumerable.Range(1, AdLadder.Rungs).Where(other => ann.CanTap($"AD{other}")));
                ann.Tap($"AD{rung}");
                ann.Answer("OKButton");
            }

            // One full ladder pays 620 Drazz and 11 DIA; the second run doubles both, which shows
            // that the rewards start over too.
            Assert.Equal((run * 620, run * 11), (ann.Stored.Inventory.drazz, ann.Stored.Inventory.dia));
            // The last digit is left open, so the label may read anything from 07:59:50 to
            // 07:59:59.
            Assert.Contains("07:59:5", ann.TextOf("ADRemainTimeLabel"));
            world.Skip(TimeSpan.FromHours(8));
            ann.Run(0.1);
            Assert.False(ann.Sees("AD1"));
            ann.Tap("AdvertiseButton");
        }
    }

    [Fact]
    public void A_ladder_begun_on_the_last_day_of_a_month_starts_again_on_the_first()
    {
        var evening = new DateTime(2030, 5, 31, 23, 0, 0);
        var ladder = new AdLadder(new Count1 { adRewardCount = 3, adStartDate = evening });

        Assert.False(ladder.RestartIfDue(evening.AddMinutes(59)));
        // Three rungs are climbed, so 23:59 still offers the fourth. Midnight offers the first,
        // even before RestartIfDue has reset the count and only an hour after the start.
        Assert.Equal((4, 1), (ladder.NextRung(evening.AddMinutes(59)), ladder.NextRung(evening.AddHours(1))));
        Assert.True(ladder.RestartIfDue(evening.AddHours(1)));
        Assert.Equal(0, ladder.Climbed);
    }

    [Fact]
    public void Only_an_ad_that_is_watched_to_its_end_shortens_a_box_and_the_music_waits_for_it()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(counters: count => count.LobbyBoxes[0] = BoxType.C).InLobby();
        var music = ann.Ask(() => UILobby.GetInstance()!.audio);
        ann.Buy("LobbyBox0");
        var due = ann.StoredCounters.BoxValidTime;

        ann.Answer("ADButton");
        Assert.True(music.IsPaused);
        ann.Answer("AdSkipButton");
        Assert.Equal((due, true), (ann.StoredCounters.BoxValidTime, music.IsPlaying));

        ann.Tap("ADButton");
        ann.Run(6);
        var cut = TimeSpan.FromMinutes(ann.Charts.GetConstant("AD_Discount"));
        // The box ends earlier by AD_Discount minutes, and adRewardCount stays 0 because this ad
        // is no rung of the ladder.
        Assert.Equal((due - cut, 0), (ann.StoredCounters.BoxValidTime, ann.StoredCounters.adRewardCount));
    }
}
