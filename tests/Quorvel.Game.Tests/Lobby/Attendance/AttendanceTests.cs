/*
 * Plays the daily reward board in the lobby and compares what the player sees with what the server
 * has stored. World time is moved on with Skip, and entering the lobby again brings up the board
 * when a new day's reward is due. The tests on failing requests check the stored sum and the
 * stored day count together, since a claim must change both or neither.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Attendance;

public sealed class AttendanceTests
{
    /// <summary>
    /// Has to equal the first day's reward in the chart that the test server hands out.
    /// </summary>
    private const int FirstDayDrazz = 300;

    [Fact]
    public void Twenty_eight_days_fill_the_board_and_the_next_begins_it_again()
    {
        using var world = new TestWorld();
        var ann = Newcomer(world);

        for (int day = 1; day <= 28; day++)
        {
            // The stamps mark the days already claimed, so day 5 opens with four of them.
            Assert.Equal(($"Day {day}", day - 1), (ann.TextOf("FeatureDay"), ann.Sight.Nodes("ItemStamp").Count()));
            ann.Tap("RecieveButton");
            bool isBox = ann.Charts.GetItem(ann.Charts.GetDailyReward(day)!.itemUID)!.PackageType == PackageTypes.LuckyBox;
            Assert.Equal(isBox, ann.Sees("UILuckyboxPopup"));
            // Each claim adds the day it reached: 1 + 2 + 3 by the third.
            if (day == 3)
                Assert.Equal(6, ann.Backend.missionWeekly.missionDatas.Single(record => record.uid == MissionIds.WeeklyAttendance).count);
            // Coming back to the lobby on the same day must not show the board again.
            Assert.False(ann.InLobby().Sees("UIDailyRewardPopup"));

            // The first claim is at noon, so the second comes less than a day later.
            world.Skip(TimeSpan.FromHours(day == 1 ? 13 : 24));
            ann.InLobby();
        }

        double before = ann.StoredMoney.Drazz;
        // The 29th claim pays the first day's reward again and sets the count to 1, not 29.
        ann.Tap("RecieveButton");
        Assert.Equal((before + FirstDayDrazz, 1), (ann.StoredMoney.Drazz, ann.StoredCounters.DailyRewardCount));
    }

    [Fact]
    public void A_day_is_paid_once_whichever_request_goes_wrong() => Mishaps.EachRequest(Newcomer, ann =>
    {
        // The second tap must not pay again, and the half second after it lets a late request
        // reach the server before the sums are read.
        ann.DoubleTap("RecieveButton");
        ann.Run(0.5);

        Assert.Equal((FirstDayDrazz, 1), (ann.StoredMoney.Drazz, ann.StoredCounters.DailyRewardCount));
    });

    [Fact]
    public void A_claim_whose_answers_are_all_lost_can_be_made_again_and_pays_once()
    {
        using var world = new TestWorld();
        var ann = Newcomer(world);
        // Only the replies are lost, so the server may already have booked the claim when the
        // player sees an error. The repeated claim must therefore end at one payment.
        ann.FailAll<TableOp.Transaction>(Testing.Backend.Fault.LoseReply);
        ann.Tap("RecieveButton");
        ann.DismissServerError();

        ann.Device.Network.Mend();
        ann.Tap("RecieveButton");

        Assert.Equal((FirstDayDrazz, 1), (ann.StoredMoney.Drazz, ann.StoredCounters.DailyRewardCount));
    }

    [Fact]
    public void A_new_player_meets_the_board_after_the_walkthrough()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(counters: count => (count.DailyRewardDate, count.LobbyTutorial) = (default, false)).InLobby();
        ann.Run(1);
        Assert.Equal((true, false), (ann.Sees("UILobbyTutorial"), ann.Sees("UIDailyRewardPopup")));

        ann.Tap("LobbyTutoExit");
        ann.Tap("YesButton");
        ann.Tap("RecieveButton");

        // This player is not made by Newcomer and starts with 1000 DRAZZ, which is taken off here.
        Assert.Equal(FirstDayDrazz, ann.StoredMoney.Drazz - 1000);
    }

    /// <summary>
    /// The default date stands for no claim so far. Starting from 0 makes the stored sum equal to
    /// what was paid.
    /// </summary>
    private static TestPlayer Newcomer(TestWorld world) =>
        world.SignedInPlayer(drazz: 0, counters: count => count.DailyRewardDate = default).InLobby();
}
