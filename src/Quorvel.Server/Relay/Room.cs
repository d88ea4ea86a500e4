/*
 * Takes one battle from Gathering through Playing and Ended to Closed, never backwards. Play
 * starts when the last awaited account joins, or after six seconds with whoever is there. The
 * first valid result moves the room to Ended; from Playing on, it closes when the stage's time
 * runs out or the last member leaves. Joins, payloads, reports, departures and timers all take the
 * same lock, so members get broadcasts in one order.
 */
using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;
using Quorvel.Contracts.Relay;
using Quorvel.Server.Realtime;

namespace Quorvel.Server.Relay;

/// <summary>One battle. It gathers the players it was opened for, then passes every payload to all of them, the sender too.</summary>
internal sealed class Room
{
    private static readonly TimeSpan GatheringTime = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan PlayingTime = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan ResultTime = TimeSpan.FromMinutes(5);

    private readonly TimeProvider time;
    private readonly Action closed;
    private readonly HashSet<string> awaitedAccounts;
    private readonly List<Member> members = [];
    private readonly Lock gate = new();
    private Stage stage;
    private ITimer? deadline;

    public Room(TimeProvider time, IEnumerable<string> accountIds, Action closed)
    {
        this.time = time;
        this.closed = closed;
        awaitedAccounts = [.. accountIds];
        Enter(Stage.Gathering, GatheringTime, StartWithWhoeverCame);
    }

    private enum Stage
    {
        Gathering,
        Playing,
        Ended,
        Closed,
    }

    public bool TryJoin(Peer peer)
    {
        lock (gate)
        {
            // Remove both checks the account and uses up its place, so a second connection of the
            // same account is refused.
            if (stage != Stage.Gathering || !awaitedAccounts.Remove(peer.Player.AccountId))
                return false;

            // The first to come hosts, so that there is a host even if nobody else does.
            var record = new GameRecord(peer.SessionId, peer.Player.Nickname, IsSuperGamer: members.Count == 0, Team: members.Count);
            // Added before the sends, so the newcomer is in its own session list. With one member
            // already present, the next gets Team 1, is not host, and both receive its Access
            // frame.
            members.Add(new Member(peer, record));
            peer.Send(Frame.Of(FrameKind.SessionList, new SessionList(record.SessionId, members.ConvertAll(member => member.Record))));
            Broadcast(Frame.Of(FrameKind.Access, new RoomAccess(MatchCode.Success, record)));

            if (awaitedAccounts.Count == 0)
                StartWithWhoeverCame();
            return true;
        }
    }

    public void Relay(Peer sender, ReadOnlySpan<byte> payload)
    {
        lock (gate)
        {
            if (stage is Stage.Playing or Stage.Ended)
                Broadcast(RelayedMessage.Stamp(sender.SessionId, payload));
        }
    }

    /// <summary>
    /// Only the reporter is answered, since the other side may still be playing. Reports are not compared:
    /// after a draw each side names the other as the winner.
    /// </summary>
    public void ReportEnd(Peer reporter, MatchGameResult result)
    {
        lock (gate)
        {
            var tookPart = result.Winners.Contains(reporter.SessionId) || result.Losers.Contains(reporter.SessionId);
            var isValid = tookPart && (stage is Stage.Playing or Stage.Ended);
            // Only the first valid report changes the stage; a later one is still answered with
            // Success but does not restart the five minutes.
            if (isValid && stage == Stage.Playing)
                Enter(Stage.Ended, ResultTime, Close);

            reporter.Send(Frame.Of(FrameKind.MatchResult, isValid ? MatchCode.Success : MatchCode.InvalidOperation));
        }
    }

    public void Leave(Peer peer)
    {
        lock (gate)
        {
            if (members.Find(member => member.Peer == peer) is not { } leaver)
                return;

            members.Remove(leaver);
            if (stage == Stage.Playing)
                Broadcast(Frame.Of(FrameKind.SessionOffline, leaver.Record));

            // An empty room that is still gathering stays open for the accounts it awaits; its
            // deadline closes it if nobody comes.
            if (members.Count == 0 && stage != Stage.Gathering)
                Close();
        }
    }

    public void Close()
    {
        // The lock can be entered again by the thread that holds it, which Leave and the timer
        // rely on. Closing a peer reports its disconnection later, and Leave then finds no such
        // member and does nothing.
        lock (gate)
        {
            stage = Stage.Closed;
            deadline?.Dispose();
            members.ForEach(member => member.Peer.Close());
            members.Clear();
            closed();
        }
    }

    private void StartWithWhoeverCame()
    {
        if (members.Count == 0)
        {
            Close();
            return;
        }

        Enter(Stage.Playing, PlayingTime, Close);
        Broadcast(Frame.Empty(FrameKind.InGameStart));
    }

    private void Enter(Stage next, TimeSpan limit, Action expired)
    {
        stage = next;
        deadline?.Dispose();
        deadline = time.After(limit, () =>
        {
            lock (gate)
            {
                // A timer may fire while another thread holds the lock. If the last player joins
                // just as the six seconds end, the waiting callback finds Playing instead of
                // Gathering and does nothing. This works because no stage is entered twice.
                if (stage == next)
                    expired();
            }
        });
    }

    /// <summary>
    /// Call it with the lock held: the list must not change during the loop. A send that fails does
    /// not call back into Leave.
    /// </summary>
    private void Broadcast(Frame frame)
    {
        foreach (var member in members)
            member.Peer.Send(frame);
    }

    private sealed record Member(Peer Peer, GameRecord Record);
}
