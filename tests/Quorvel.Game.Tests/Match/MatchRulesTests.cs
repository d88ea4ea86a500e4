/*
 * Checks the match rules that need no running world: music catch-up, the cover carousel, the
 * room's member list and chat invitations. Each test builds its object directly and feeds it
 * values near a limit. The invitation tests go through Write and Read, so the text format and its
 * checks are covered together.
 */
using Quorvel.Contracts.Chat;
using Quorvel.Contracts.Relay;
using Quorvel.Game.Match.Client;
using Quorvel.Game.Match.Invitations;
using Quorvel.Game.Match.Session;
using Quorvel.Game.Match.WaitingRoom;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Tests.Match;

public sealed class MatchRulesTests
{
    /// <summary>
    /// The first album is the one that invitations are written for. The second exists only to be
    /// refused, as its Service is 0.
    /// </summary>
    private static readonly IngameReadyData[] Albums =
    [
        new()
        {
            UID = 2,
            Service = 1,
            Pay_Drazz = 100,
            Get_Trophy = 20,
            Lose_Trophy = 8,
            Box_Point_Win = 3,
            Box_Point_Lose = 1,
            MAX_Trophy_Condition = 500,
        },
        new() { UID = 3, Service = 0 },
    ];

    /// <summary>
    /// Positions are cut to whole seconds before they are compared. 7.9 against 10.0 counts as 7
    /// and 10, so it jumps; 8.0 against 10.9 counts as 8 and 10, so it does not, although 2.9
    /// seconds lie between. A side still in second 0 stays put, and so does the one ahead.
    /// </summary>
    [Theory]
    [InlineData(7.0, 10.0, true)]
    [InlineData(7.9, 10.0, true)]
    [InlineData(8.0, 10.9, false)]
    [InlineData(0.9, 10.0, false)]
    [InlineData(10.0, 2.0, false)]
    public void Only_the_side_that_is_three_whole_seconds_behind_jumps(double own, double opponent, bool jumps)
    {
        const int rate = 1000;
        var sync = new MusicSync(rate, allowedLag: 3);
        sync.Report(isOwn: true, (int)(own * rate));

        Assert.Equal(jumps ? (int)(opponent * rate) : null, sync.Report(isOwn: false, (int)(opponent * rate)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 11)]
    public void The_covers_slow_down_until_the_chosen_one_rests_in_the_middle(int covers, int chosen)
    {
        var carousel = new CoverCarousel(covers, chosen);

        // Shortly before the end the cover must still be on its way, so a carousel that stops
        // early or snaps into place fails.
        Assert.InRange(carousel.PlaceOf(chosen, CoverCarousel.Seconds - 0.2f), 1, 50);
        Assert.Equal(0, carousel.PlaceOf(chosen, CoverCarousel.Seconds), tolerance: 0.01);
    }

    /// <summary>Arrivals are session ids, the host marked negative; a last host change of 0 means none.</summary>
    [Theory]
    [InlineData(new[] { -5 }, 0, new uint[] { 5 }, true, 5u)]
    [InlineData(new[] { -7, 5, 5 }, 0, new uint[] { 5, 7 }, false, 7u)]
    [InlineData(new[] { 5, -7 }, 5, new uint[] { 5, 7 }, false, 5u)]
    public void The_room_counts_each_member_once_and_follows_its_host(
        int[] arrivals, uint newHost, uint[] sessions, bool isSandBox, uint host)
    {
        // In the second row session 5 arrives twice and is listed once, and the sessions come out
        // in ascending order although 7 came first. The third row hands the host role from 7 to 5.
        var roster = new RoomRoster();
        foreach (var arrival in arrivals)
            roster.Admit(new GameRecord((uint)Math.Abs(arrival), $"P{Math.Abs(arrival)}", IsSuperGamer: arrival < 0, Team: 0));
        if (newHost != 0)
            roster.ChangeHost(newHost);

        Assert.Equal(sessions, roster.Sessions);
        Assert.Equal((isSandBox, host), (roster.IsSandBox, roster.HostSession));
    }

    /// <summary>
    /// The whole text is compared, so a changed order, or a number written without quotes, breaks
    /// the test.
    /// </summary>
    [Fact]
    public void An_invitation_is_posted_as_texts_in_a_fixed_order() => Assert.Equal(
        """{"nickName":"Ann","matchWinTrophy":"20","matchLoseTrophy":"8","matchDrazz":"100","matchStageNum":"2","winBoxPoint":"3","""
        + "\"loseBoxPoint\":\"1\",\"albumGetTrophy\":\"0\",\"albumMaxTrophy\":\"500\"}",
        Invitation.Write("Ann", Albums[0]));

    /// <summary>
    /// A forged fee is harmless, because the stakes are taken from the album and not from the text.
    /// The other rows are dropped: an album out of service or unknown, a value that is no number, a
    /// missing field, a name other than the sender's, and broken JSON.
    /// </summary>
    [Theory]
    [InlineData("\"matchDrazz\":\"100\"", "\"matchDrazz\":\"-5000\"", true)]
    [InlineData("\"matchStageNum\":\"2\"", "\"matchStageNum\":\"3\"", false)]
    [InlineData("\"matchStageNum\":\"2\"", "\"matchStageNum\":\"99\"", false)]
    [InlineData("\"20\"", "\"many\"", false)]
    [InlineData("\"20\"", "null", false)]
    [InlineData("winBoxPoint", "other", false)]
    [InlineData("Ann", "Bob", false)]
    [InlineData("{", "[", false)]
    public void A_tampered_invitation_is_dropped_or_keeps_the_true_stakes(string original, string tampered, bool isShown)
    {
        var post = new ChatPost(new ChatSession(1, "Ann"), Invitation.Write("Ann", Albums[0]).Replace(original, tampered));

        Assert.Equal(isShown ? new Invitation("Ann", Albums[0]) : null, Invitation.Read(post, Albums));
    }
}
