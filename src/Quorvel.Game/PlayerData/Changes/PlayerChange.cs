using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>
/// A change to the player's profile and possessions that happens whole or not at all. The price and the goods go into one
/// transaction, so there is never anything to refund:
/// <code>new PlayerChange().Pay(MoneyEnum.DIA, 40, "Costume").AddCostume(slot, name, 1).Commit()</code>
/// It shows no message of its own: what to say about a <see cref="ChangeResult"/> is the caller's business.
/// </summary>
public sealed class PlayerChange
{
    private readonly List<Func<PlayerState, bool>> steps = [];
    private readonly List<Action> followUps = [];
    private readonly List<Action> savedSteps = [];
    private readonly List<Action<Count1>> counterEdits = [];

    /// <summary>
    /// Adds an edit. It runs twice: on a copy, to work out what to write, and once that is saved on the player's own records,
    /// whose entries the screens hold on to. So it must do the same both times, and nothing but edit.
    /// </summary>
    public PlayerChange Edit(Action<PlayerState> edit) => Require(state =>
    {
        edit(state);
        return true;
    });

    /// <summary>Refuses the whole change unless the condition holds after the edits before it.</summary>
    public PlayerChange Require(Func<PlayerState, bool> condition)
    {
        steps.Add(condition);
        return this;
    }

    /// <summary>
    /// Edits the counters in the same transaction, so that a claim is used up exactly when its reward arrives. Like any edit it runs
    /// twice. Only for <see cref="Commit"/>: while an asynchronous change is under way, another save of the counters could undo it.
    /// </summary>
    public PlayerChange Counting(Action<Count1> edit)
    {
        counterEdits.Add(edit);
        return this;
    }

    /// <summary>Adds something to do once the change is saved: a mission to count, a screen to refresh.</summary>
    public PlayerChange Then(Action followUp)
    {
        followUps.Add(followUp);
        return this;
    }

    /// <summary>Adds something to do as soon as the change is saved, before the player's records show it.</summary>
    public PlayerChange WhenSaved(Action step)
    {
        savedSteps.Add(step);
        return this;
    }

    /// <summary>
    /// Makes each <see cref="Commit"/> one single try, sent even when it writes nothing, for a caller that counts its own tries
    /// and whose success is the server's answer.
    /// </summary>
    public PlayerChange OneTryEach()
    {
        IsOneTry = true;
        return this;
    }

    /// <summary>Waits for every earlier change, then for this one.</summary>
    public ChangeResult Commit() => UserData.Instance.Changes.Commit(this);

    /// <summary>Returns at once. <paramref name="done"/> is called exactly once, whatever the result.</summary>
    public void CommitAsync(Action<ChangeResult>? done = null) => UserData.Instance.Changes.Enqueue(this, done);

    internal bool ApplyTo(PlayerState state) => steps.TrueForAll(step => step(state));

    internal bool EditsCounters => counterEdits.Count > 0;

    internal bool IsOneTry { get; private set; }

    internal void ApplyTo(Count1 counters) => counterEdits.ForEach(edit => edit(counters));

    internal void RunSavedSteps() => savedSteps.ForEach(GameHost.Current.Guard);

    internal void RunFollowUps() => followUps.ForEach(GameHost.Current.Guard);
}
