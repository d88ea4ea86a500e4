/*
 * Ends a player's session and checks what becomes of the search, room and notification links
 * opened with it. In the first test End goes through a block, a sign-out or a new sign-in, and the
 * links must drop unasked; in the second the session ends behind the server's back and is noticed
 * at the next request. Player and Listen register what they make, and Run moves the server's clock
 * and polls those registered.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Tests.Backend;
using Quorvel.Services.Realtime;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Realtime;

/// <summary>Whoever's session ends is put out of matchmaking, their room and their news at once, and is let in nowhere after.</summary>
public sealed class SessionEndTests : BackendRig
{
    private const string Card = "card-Album_1";

    private readonly List<Contender> contenders = [];
    private readonly List<TestDevice> listeners = [];

    public static TheoryData<string> Endings => ["blocked", "signed out", "signed in again"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_player_whose_session_ends_loses_every_connection_and_cannot_search_again(string ending)
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        var (annInRoom, bobInRoom) = (Player(ann), Player(bob));
        annInRoom.Search(Card);
        bobInRoom.Search(Card);
        var annSearching = Player(ann);
        // Logs the end of the search in words of its own, so that it can't be taken for the room's
        // "left" entry.
        annSearching.Client.Matchmaking.Left += code => annSearching.Heard.Add($"search left {code}");
        var news = Listen(ann);
        Run(2);
        // Ann's second search waits until her first has been paired with Bob; sooner, it might
        // have been the one to meet him.
        annSearching.Search(Card);
        Run(1);
        Assert.Contains("start", annInRoom.Heard);
        Assert.Contains("response InProgress", annSearching.Heard);

        // Read before the session ends, because a new sign-in gives the device another token.
        string? oldToken = ann.Services.Backend.SessionToken;
        End(ann, ending);
        Run(1);
        annInRoom.Say("still here");
        // Gives the server something to tell Ann, without which the empty news list would prove
        // nothing.
        Guest("Dan").Expect(204, new FriendOp.Request(Server.AccountId("Ann")));
        Run(1);

        Assert.Equal(["offline Ann"], bobInRoom.Heard[^1..]);
        Assert.DoesNotContain("Ann: still here", bobInRoom.Heard);
        Assert.Empty(news);
        Assert.Equal("left DisconnectFromRemote", annInRoom.Heard[^1]);
        Assert.Equal("search left DisconnectFromRemote", annSearching.Heard[^1]);

        // The old session, in whatever hands it now is, is turned away; and nobody searches on in its name.
        var again = Player(ann.Realtime, oldToken);
        again.Search(Card);
        var catSearching = Player(cat);
        catSearching.Search(Card);
        Run(2);
        Assert.Equal(["refused"], again.Heard);
        // Cat searches with the same card, so a search still running in Ann's name would show here
        // as a match.
        Assert.Equal(["joined", "response InProgress"], catSearching.Heard);
    }

    [Fact]
    public void A_session_that_ended_unseen_is_found_out_at_the_next_search_or_room_join()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        var (annSearching, annToRoom) = (Player(ann), Player(ann));
        annSearching.Client.Matchmaking.Join();
        annSearching.Client.Matchmaking.Left += code => annSearching.Heard.Add($"search left {code}");
        // Keeps the contender from entering the room by itself, so that its ticket is still unused
        // when the session ends.
        annToRoom.TurnsUp = false;
        annToRoom.Search(Card);
        var bobSearching = Player(bob);
        bobSearching.Search(Card);
        Run(1);
        // Connects to the room server without showing the ticket yet, so the session can end
        // between the two steps.
        annToRoom.Client.Room.Join(RealtimeAddress.SameServer);
        Run(1);

        // As a block by an admin command in another process would be, before this server has looked.
        Server.EndSessionOf("Ann");
        // No Run separates the session's end from these two requests, so no check driven by the
        // clock can find it first.
        annSearching.Client.Matchmaking.Request(new MatchRequest(PairingType.MMR, MatchModeType.OneOnOne, Card));
        annToRoom.Client.Room.JoinRoom(annToRoom.Ticket!.Token);
        Run(1);

        Assert.Equal(["joined", "search left DisconnectFromRemote"], annSearching.Heard);
        Assert.Equal("left DisconnectFromRemote", annToRoom.Heard[^1]);
        // Ann's ticket was issued while her session was good, yet it must not get her into Bob's
        // room.
        Assert.DoesNotContain(bobSearching.Heard, heard => heard.StartsWith("access Ann", StringComparison.Ordinal));
    }

    private void End(TestDevice player, string ending)
    {
        switch (ending)
        {
            case "blocked":
                // Blocks by a fixed nickname, so this case needs the player to be Ann.
                Server.Admin.Block("Ann", "Cheating");
                break;
            case "signed out":
                player.Services.Backend.Send(new AccountOp.LogOut(), null);
                break;
            // Stands for "signed in again": a new guest sign-in on the same device, which replaces
            // the session it held.
            default:
                player.Expect(200, new SignInOp.AsGuest());
                break;
        }
    }

    /// <summary>A match client on the player's device, with the session that the device holds now.</summary>
    private Contender Player(TestDevice device) => Player(device.Realtime, device.Services.Backend.SessionToken);

    private Contender Player(IRealtimeTransport network, string? token)
    {
        contenders.Add(new Contender(network, token));
        return contenders[^1];
    }

    private List<Notification> Listen(TestDevice device)
    {
        var heard = new List<Notification>();
        // Subscribed before connecting, so that no early notification is missed. The returned list
        // goes on filling as Run polls.
        device.Services.Notifications.Received += heard.Add;
        device.Services.Notifications.Connect();
        listeners.Add(device);
        return heard;
    }

    private void Run(double seconds)
    {
        for (var step = 0; step < seconds * 10; step++)
        {
            // The clock moves before the polls, so each poll can already see what the step brought
            // about.
            Server.Clock.Advance(TimeSpan.FromSeconds(0.1));
            contenders.ForEach(contender => contender.Client.Poll());
            listeners.ForEach(listener => listener.Services.Notifications.Poll());
        }
    }
}
