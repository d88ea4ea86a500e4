/*
 * Plays the lobby's boxes through the screen: starting a wait, paying to cut it short, watching an
 * ad, and opening the play box. WithBoxes sets up a player with two boxes and a chosen sum of DIA.
 * A first tap offers to start the one wait there can be, and while it runs the other box can only
 * be bought. The tests compare the server's stored money and counters with the screen, and several
 * do so while requests fail, since a box and its price must change together.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Boxes;

public sealed class LobbyBoxTests
{
    /// <summary>Slot 0 holds a box of three hours and 36 DIA, slot 1 one of an hour and 15 DIA.</summary>
    private static TestPlayer WithBoxes(TestWorld world, double dia, int playPoints = 0) =>
        world.SignedInPlayer(drazz: 0, dia: dia, counters: count =>
            (count.LobbyBoxes[0], count.LobbyBoxes[1], count.PlayBoxCount) = (BoxType.C, BoxType.B, playPoints)).InLobby();

    /// <summary>
    /// The full price is a third of the shop price: 180 gives 60, spread over the hour's twelve
    /// steps. A price of 3 comes to less than 1 for the last step, hence 0. A wait of 0.05 hours
    /// lasts 180 seconds and costs its full 10 until it ends. With 9000 seconds left of an hour the
    /// price stops at 60.
    /// </summary>
    [Theory]
    [InlineData(1, 180, 3599, 60)]
    [InlineData(1, 180, 3300, 55)]
    [InlineData(1, 180, 1, 5)]
    [InlineData(1, 9, 1, 0)]
    [InlineData(0.05f, 30, 100, 10)] // Shorter than one step.
    [InlineData(1, 180, 9000, 60)] // The chart has shortened a wait that is under way.
    public void The_price_falls_with_each_five_minutes_waited(float hours, int shopPrice, int secondsLeft, int price) => Assert.Equal(
        price, new BoxTerms(new CashShopData { Unlock_TimeSale_Value = hours, CostValue = shopPrice }).CalculateLeftDiaAmount(secondsLeft));

    /// <summary>
    /// Seconds are cut off, so 330 of them show five minutes. Hours do not turn into days at 24.
    /// </summary>
    [Theory]
    [InlineData(330, "0:05")]
    [InlineData(25 * 3600, "25:00")]
    public void The_timer_shows_all_its_hours(int seconds, string shown) =>
        Assert.Equal(shown, BoxTerms.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_box_waits_through_a_restart_and_then_opens_for_nothing()
    {
        using var world = new TestWorld();
        var ann = WithBoxes(world, dia: 0);
        ann.Tap("LobbyBox0");
        ann.Answer("YesButton");

        world.Skip(TimeSpan.FromHours(2));
        ann = world.Restart(ann).InLobby();
        // Two of the three hours are skipped, and the frames run since the wait began take a
        // little more, so the timer has just dropped below one hour.
        Assert.Equal("0:59", ann.TextOf("LobbyBox0/BoxTimer"));
        ann.Tap("LobbyBox0");
        // The box costs 36 DIA over three hours, which is 1 for each five minutes and 12 for the
        // hour left. The player has none, so the answer must bring a refusal and let the wait go
        // on.
        ann.RunUntil(() => ann.Reads("12 DIA"));
        ann.Answer("YesButton");
        Assert.True(ann.ReadsKey("System_Message347") && ann.ReadsKey("BTN_Setting_SoundSetting5"));
        ann.Answer("OKButton");

        world.Skip(TimeSpan.FromHours(1));
        Assert.Equal("Done", ann.TextOf("LobbyBox0/BoxTimer"));
        Assert.False(ann.Sees("ADButton"));
        ann.Tap("LobbyBox0");
        ann.SkipLuckyBox();

        Assert.True(ann.StoredMoney.Drazz > 0);
        Assert.Equal((BoxType.NONE, -1), (ann.StoredCounters.LobbyBoxes[0], ann.StoredCounters.currentSlot));
    }

    [Fact]
    public void Paying_for_another_box_leaves_the_wait_and_its_reminder()
    {
        using var world = new TestWorld();
        // Exactly the price of box 1. Box 0 is set waiting first, because box 1 has a price only
        // while another box holds the wait.
        var ann = WithBoxes(world, dia: 15);
        ann.Tap("LobbyBox0");
        ann.Answer("YesButton");

        ann.Tap("LobbyBox1");
        ann.Answer("YesButton");
        ann.SkipLuckyBox();
        world.Skip(TimeSpan.FromHours(3));

        Assert.Equal((BoxType.C, BoxType.NONE), (ann.StoredCounters.LobbyBoxes[0], ann.StoredCounters.LobbyBoxes[1]));
        // One entry in the log shows that box 1 was paid for once and that box 0, opened by
        // nobody, cost nothing.
        Assert.Single(world.Server.Logs("Dia_Log"));
        Assert.Contains("box is ready", Assert.Single(ann.Device.ShownNotifications).Text);
    }

    [Fact]
    public void An_ad_brings_the_end_of_the_wait_and_its_reminder_forward()
    {
        using var world = new TestWorld();
        var ann = WithBoxes(world, dia: 0).Agreeable();
        ann.Tap("LobbyBox0");
        ann.Answer("YesButton");
        var unaided = ann.StoredCounters.BoxValidTime;

        ann.Tap("ADButton");
        ann.RunUntil(() => ann.Backend.count.BoxValidTime < unaided);
        // Skips exactly to the new end of the wait, by the game's own clock. A reminder still set
        // for the old end would not have been shown by then.
        world.Skip(ann.Ask(() => ann.Backend.count.BoxValidTime - ann.Backend.time));

        Assert.Equal("Done", ann.TextOf("LobbyBox0/BoxTimer"));
        Assert.Single(ann.Device.ShownNotifications);
    }

    [Fact]
    public void Nothing_is_drawn_for_a_box_that_the_player_cannot_pay_for()
    {
        using var world = new TestWorld();
        // One DIA short of box 1's price.
        var ann = WithBoxes(world, dia: 14);
        ann.Tap("LobbyBox0");
        ann.Answer("YesButton");
        // Counted after the wait has started, so that an unchanged number proves the refusal came
        // before any draw was asked for.
        var draws = ann.CountOf<GameDataOp.Draw>();

        ann.Tap("LobbyBox1");
        ann.Answer("YesButton");

        Assert.True(ann.ReadsKey("System_Message347"));
        Assert.Equal((draws, BoxType.B), (ann.CountOf<GameDataOp.Draw>(), ann.StoredCounters.LobbyBoxes[1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boxes_that_cannot_be_drawn_or_granted_are_kept_and_cost_nothing(bool failsDraw)
    {
        using var world = new TestWorld();
        // Twenty points fill the play box, so one test covers both kinds of box. The 15 DIA would
        // pay for box 1, which shows that the money is kept and not merely lacking.
        var ann = WithBoxes(world, dia: 15, playPoints: 20);
        ann.Tap("LobbyBox0");
        ann.Answer("YesButton");
        if (failsDraw)
            ann.FailAll<GameDataOp.Draw>();
        else
            ann.FailAll<TableOp.Transaction>();

        // A draw that fails says nothing and opens an empty box; a write that fails is the server's error.
        Action leave = failsDraw ? ann.LeaveEmptyBox : ann.DismissServerError;
        ann.Tap("LobbyBox1");
        ann.Tap("YesButton");
        leave();
        ann.Tap("PlayBoxButton");
        leave();

        Assert.Equal((0, 15), ann.StoredMoney);
        // The game's own copy is checked as well as the stored one, since a box removed on the
        // screen alone would come back only after a restart.
        Assert.All([ann.StoredCounters, ann.Backend.count], kept => Assert.Equal((BoxType.B, 20), (kept.LobbyBoxes[1], kept.PlayBoxCount)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_opens_once_and_is_paid_for_once_whichever_request_goes_wrong(bool hasWaited) => Mishaps.EachRequest(
        world =>
        {
            // Slot 1 has waited its hour, or is bought outright while slot 0 waits.
            var ann = WithBoxes(world, dia: 15);
            // Box 1 takes an hour, so after the skip it is done and free. Box 0 takes three, so it
            // is still waiting and box 1 has to be bought for 15 DIA.
            ann.Tap(hasWaited ? "LobbyBox1" : "LobbyBox0");
            ann.Answer("YesButton");
            world.Skip(TimeSpan.FromHours(1));
            return ann;
        },
        ann =>
        {
            ann.Tap("LobbyBox1");
            if (!hasWaited)
                ann.Answer("YesButton");
            // The box itself can hold DIA, so the winnings are needed for the final sum: 15 plus
            // the winnings if it was waited for, the winnings alone if it was bought.
            var wonDia = ann.DealtDia;
            ann.SkipLuckyBox();
            var won = ann.StoredMoney;
            // The slot is empty by now, so this tap must neither open a box nor change the sums
            // taken just before.
            ann.Answer("LobbyBox1");

            Assert.True(won.Drazz > 0);
            Assert.Equal((won.Drazz, (hasWaited ? 15 : 0) + wonDia), ann.StoredMoney);
            Assert.Equal((BoxType.NONE, hasWaited ? -1 : 0), (ann.StoredCounters.LobbyBoxes[1], ann.StoredCounters.currentSlot));
            Assert.False(ann.Sees("UILuckyboxPopup"));
        });

    [Fact]
    public void The_full_play_box_opens_once_whichever_request_goes_wrong() => Mishaps.EachRequest(
        world => WithBoxes(world, dia: 0, playPoints: 20),
        ann =>
        {
            Assert.Equal("MAX", ann.TextOf("PBLabel"));
            ann.Tap("PlayBoxButton");
            ann.SkipLuckyBox();
            var won = ann.StoredMoney;
            // The points are back at 0, so a second try must leave money and counter as they are,
            // and the weekly mission must count one opening.
            ann.Answer("PlayBoxButton");

            Assert.True(won.Drazz > 0);
            Assert.Equal((won, 0, "0"), (ann.StoredMoney, ann.StoredCounters.PlayBoxCount, ann.TextOf("PBLabel")));
            Assert.Equal(1, ann.Backend.missionWeekly.missionDatas.Single(record => record.uid == MissionIds.WeeklyPlayBox).count);
        });
}
