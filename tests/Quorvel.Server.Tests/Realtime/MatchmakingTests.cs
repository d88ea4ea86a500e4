/*
 * Plays searches, offers and rooms through on the rig's server and compares the lines each
 * Contender heard. Time advances only by rig.Run, so the durations place events exactly before or
 * after a card's time-out of SandboxSeconds. Network delays and withheld frames produce the cases
 * where messages cross or a partner stays silent.
 */
using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Tests.Realtime;

public sealed class MatchmakingTests : IDisposable
{
    private readonly RealtimeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Two_players_on_a_card_meet_in_a_room_with_one_host_and_a_third_on_another_card_gets_a_room_alone()
    {
        // Cat starts between the other two but on another card, so Ann must be paired past her
        // with Bob.
        var (ann, cat, bob) = (rig.Searching("ann"), rig.Searching("cat", "card2"), rig.Searching("bob"));

        rig.Run(RealtimeRig.SandboxSeconds - 1);
        // Bob enters first and sees only himself in the list, then hears Ann come in. Ann's list
        // already holds both.
        Assert.Equal(["joined", "response InProgress", "response Success", "list bob* ann", "access ann", "start"], ann.Heard);
        Assert.Equal(["joined", "response InProgress", "response Success", "list bob*", "access bob*", "access ann", "start"], bob.Heard);
        Assert.Equal(["joined", "response InProgress"], cat.Heard);

        // One second was left on the card, so two more take Cat past its time-out and into a room
        // alone.
        rig.Run(2);
        cat.Say("solo");
        rig.Run(1);
        Assert.Equal(["response Success", "list cat*", "access cat*", "start", "cat: solo"], cat.Heard[2..]);
    }

    [Theory]
    [InlineData("stranger", "card1", PairingType.MMR, MatchModeType.OneOnOne, "refused")]
    [InlineData("ann", "unknown", PairingType.MMR, MatchModeType.OneOnOne, "response InvalidOperation")]
    [InlineData("ann", "card1", PairingType.Point, MatchModeType.OneOnOne, "response InvalidMatchType")]
    [InlineData("ann", "card1", PairingType.MMR, MatchModeType.Melee, "response InvalidModeType")]
    public void A_request_that_cannot_be_served_is_answered(string name, string card, PairingType type, MatchModeType mode, string answer)
    {
        // The stranger is refused at the join itself, while the other cases get past it and fail
        // on the card, the type or the mode.
        var player = rig.Connect(name).Contender;
        player.Search(card, type, mode);
        rig.Run(RealtimeRig.SandboxSeconds + 1);

        Assert.Equal(answer, player.Heard[^1]);
    }

    [Fact]
    public void Nobody_is_paired_with_a_search_that_was_cancelled_or_left_or_with_their_own()
    {
        rig.Searching("ann").Client.Matchmaking.Cancel();
        rig.Searching("bob").Client.Matchmaking.Leave();
        // The same player searches twice. The newer search cancels the older one, and the two must
        // not be paired with each other.
        var (older, newer) = (rig.Searching("cat"), rig.Searching("cat"));
        rig.Run(1);

        Assert.Equal(0, rig.Server.OpenRooms);
        Assert.Equal("response Canceled", older.Heard[^1]);
        Assert.Equal("response InProgress", newer.Heard[^1]);
    }

    /// <summary>The leave and the request cross on the wire: the server pairs the two before it hears that one has gone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_search_that_ends_while_a_partner_is_being_found_pairs_nobody_and_the_partner_searches_on(bool cancels)
    {
        var (ann, bob, cat) = (Delayed("ann"), Delayed("bob"), Delayed("cat"));
        ann.Search("card1");
        rig.Run(1);
        bob.Search("card1");
        // Frames take 0.2 seconds. Bob's request arrives 0.2 after it is sent, Ann's cancel or
        // leave 0.3 after, so the server has paired them 0.1 seconds before it learns that she is
        // gone.
        rig.Run(0.1);
        if (cancels)
            ann.Client.Matchmaking.Cancel();
        else
            ann.Client.Matchmaking.Leave();
        rig.Run(3);

        Assert.Equal(0, rig.Server.OpenRooms);
        // The second InProgress tells Bob that the offer failed and that his search goes on.
        Assert.Equal(["joined", "response InProgress", "response InProgress"], bob.Heard);
        Assert.DoesNotContain("response Success", ann.Heard);

        // Cat's search proves that Bob is really still waiting: the two must share the one open
        // room and both hear her.
        cat.Search("card1");
        rig.Run(2);
        cat.Say("hi");
        rig.Run(1);
        Assert.Equal(1, rig.Server.OpenRooms);
        Assert.All(new[] { bob, cat }, player => Assert.Equal(["start", "cat: hi"], player.Heard[^2..]));
    }

    /// <summary>A partner who stays silent after being found is dropped, and whoever answered searches on, still within the card's time.</summary>
    [Fact]
    public void A_partner_who_never_confirms_is_dropped_and_the_other_gets_the_ai_at_the_card_time_out()
    {
        var (ann, bob) = (rig.Searching("ann"), rig.Connect("bob"));
        // Bob gets the offer, but his acceptance never leaves his network.
        bob.Network.Withhold = frame => frame.Kind == FrameKind.AcceptMatch;
        bob.Contender.Search("card1");
        rig.Run(RealtimeRig.SandboxSeconds - 1);

        Assert.Equal(["joined", "response InProgress", "response InProgress"], ann.Heard);
        Assert.Equal(0, rig.Server.OpenRooms);
        // Ann's time still counts from her first request. The failed offer didn't restart it, so
        // two more seconds bring her a room alone.
        rig.Run(2);
        Assert.Equal(["response Success", "list ann*", "access ann*"], ann.Heard[3..6]);
        Assert.DoesNotContain("response Success", bob.Contender.Heard);
    }

    /// <summary>The card's time runs out while a pair is being confirmed: the offer decides, and a failed one ends the wait at once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_whose_time_runs_out_during_an_offer_gets_the_partner_or_else_the_ai_at_once(bool accepts)
    {
        var ann = rig.Searching("ann");
        // Ann has 2.5 seconds left. With a second's delay each way, Bob's request arrives after 1,
        // the offer reaches him after 2 and his acceptance is back after 3, so her time runs out
        // while the offer is open.
        rig.Run(RealtimeRig.SandboxSeconds - 2.5);
        var (bob, network) = rig.Connect("bob");
        network.Delay = TimeSpan.FromSeconds(1);
        network.Withhold = frame => !accepts && frame.Kind == FrameKind.AcceptMatch;
        bob.Search("card1");
        rig.Run(2);
        Assert.DoesNotContain("response Success", ann.Heard);

        rig.Run(3);

        Assert.Contains("response Success", ann.Heard);
        // Ann gets a room in both cases, but Bob is in it only if his acceptance was let through.
        Assert.Equal((accepts, accepts), (ann.Heard.Contains("access bob"), bob.Heard.Contains("response Success")));
    }

    [Fact]
    public void A_room_admits_only_those_it_was_opened_for_and_starts_without_a_partner_who_is_late()
    {
        var (ann, bob, eve) = (rig.Searching("ann"), rig.Searching("bob"), rig.Connect("eve").Contender);
        // Must be set before time runs, since Ann would otherwise enter as soon as her response
        // arrives.
        ann.TurnsUp = false;
        rig.Run(1);
        // Eve holds a valid ticket that was issued to Ann. She must be refused, and what she says
        // afterwards must reach nobody.
        eve.Enter(ann.Ticket!);
        eve.Say("let me in");
        // Six seconds outlast the room's wait for Ann, so it starts with Bob alone and her own
        // ticket no longer admits her.
        rig.Run(6);
        ann.Enter(ann.Ticket!);
        rig.Run(1);

        Assert.Equal(["list bob*", "access bob*", "start"], bob.Heard[3..]);
        Assert.Equal(["access InvalidOperation"], eve.Heard);
        Assert.Equal("access InvalidOperation", ann.Heard[^1]);
    }

    private Contender Delayed(string name)
    {
        var (contender, network) = rig.Connect(name);
        network.Delay = TimeSpan.FromMilliseconds(200);
        return contender;
    }
}
