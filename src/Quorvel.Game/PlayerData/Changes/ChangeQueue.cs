using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>
/// The only writer of the player's two public rows. Columns hold absolute values, so changes take turns: each is worked out from
/// what the one before it left, written in one transaction, and only then made to the player's own records.
/// </summary>
public sealed class ChangeQueue(Requests requests)
{
    private readonly Queue<Turn> turns = [];

    /// <summary>What the server is known to hold. A column is missing while a write to it has had no answer.</summary>
    private Dictionary<(UserInfoType Table, string Column), string> stored = [];

    private PlayerState? player;

    /// <summary>Waits until every change has been saved or has failed.</summary>
    public void Drain()
    {
        // The write that is under way is simply made again. The server keeps a client's requests in order, so that is harmless.
        while (turns.TryPeek(out var turn))
            Finish(turn, Begin(turn) ?? ResultOf(turn.Change.IsOneTry ? requests.Send(turn.Write!) : requests.Insist(turn.Write!)));
    }

    internal void Open(PlayerState loaded) => (player, stored) = (loaded, loaded.ToColumns());

    internal void Close()
    {
        player = null;
        turns.Clear();
    }

    internal ChangeResult Commit(PlayerChange change)
    {
        var result = ChangeResult.Failed;
        turns.Enqueue(new Turn(change, outcome => result = outcome));
        Drain();
        return result;
    }

    internal void Enqueue(PlayerChange change, Action<ChangeResult>? done)
    {
        turns.Enqueue(new Turn(change, done));
        Advance();
    }

    private void Advance()
    {
        while (turns.TryPeek(out var turn) && turn.Write is null)
        {
            if (Begin(turn) is { } result)
                Finish(turn, result);
            else
                Send(turn, Requests.Tries);
        }
    }

    private void Send(Turn turn, int triesLeft) => requests.Send(turn.Write!, reply =>
    {
        var wasDrained = !turns.TryPeek(out var current) || current != turn;
        if (wasDrained)
            return;

        if (triesLeft > 1 && Requests.IsWorthRepeating(reply))
        {
            Send(turn, triesLeft - 1);
            return;
        }

        Finish(turn, ResultOf(reply));
        Advance();
    });

    /// <summary>Works out the turn's write, unless it has one.</summary>
    /// <returns>The result when there is nothing to send.</returns>
    private ChangeResult? Begin(Turn turn)
    {
        if (turn.Write != null)
            return null;
        if (player is null)
            return ChangeResult.Failed;

        // An edit that throws is logged and refused, or it would block every change behind it.
        var (draft, isAllowed) = (player.Copy(), false);
        GameHost.Current.Guard(() => isAllowed = turn.Change.ApplyTo(draft));
        if (!isAllowed)
            return ChangeResult.Refused;

        turn.Columns = draft.ToColumns().Where(column => stored.GetValueOrDefault(column.Key) != column.Value).ToDictionary();
        TableWrite[] counters = turn.Change.EditsCounters ? [BackEndServerManager.Instance.CountersAfter(turn.Change.ApplyTo)] : [];
        if (turn.Columns.Count + counters.Length == 0 && !turn.Change.IsOneTry)
            return ChangeResult.Saved;

        var owner = PlayerRows.Of(player.User.accountIndate);
        turn.Write = new TableOp.Transaction(
        [
            .. turn.Columns.GroupBy(column => column.Key.Table, column => KeyValuePair.Create(column.Key.Column, column.Value))
                .Select(table => TableWrite.Update(table.Key.ToString(), owner, PlayerRows.ToColumns(table))),
            .. counters,
        ]);
        return null;
    }

    private void Finish(Turn turn, ChangeResult result)
    {
        turns.Dequeue();

        // A failed write may have arrived all the same. Forgetting its columns makes the next write put all of them right together;
        // otherwise that one could restore the price and leave the goods.
        foreach (var (column, value) in turn.Columns)
        {
            if (result == ChangeResult.Saved)
                stored[column] = value;
            else
                stored.Remove(column);
        }

        if (result == ChangeResult.Saved)
        {
            turn.Change.RunSavedSteps();
            turn.Change.ApplyTo(player!);
            turn.Change.ApplyTo(BackEndServerManager.Instance.count);
            turn.Change.RunFollowUps();
        }

        GameHost.Current.Guard(() => turn.Done?.Invoke(result));
    }

    private static ChangeResult ResultOf(BackendReply reply) => reply.IsSuccess ? ChangeResult.Saved : ChangeResult.Failed;

    private sealed class Turn(PlayerChange change, Action<ChangeResult>? done)
    {
        public PlayerChange Change => change;
        public Action<ChangeResult>? Done => done;
        public Dictionary<(UserInfoType Table, string Column), string> Columns { get; set; } = [];
        public TableOp.Transaction? Write { get; set; }
    }
}
