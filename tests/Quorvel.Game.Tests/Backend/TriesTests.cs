/*
 * Refuses chosen backend requests on a player's simulated network and counts how many the game
 * sends before it gives up, first at sign-in and then when it saves the count and mission tables.
 * Spoil takes the fault, a filter and the number of requests to refuse, and Requests keeps what
 * was sent. What giving up leads to is read from the server error and from the host's wish to
 * quit.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Testing;
using Quorvel.Testing.Backend;
using Quorvel.Testing.Headless;

namespace Quorvel.Game.Tests.Backend;

/// <summary>What the game cannot do without is tried a set number of times, and a refusal spends a try like a lost reply.</summary>
public sealed class TriesTests
{
    /// <summary>
    /// A null table lets the step match by its type alone. The transaction is expected five times,
    /// the other steps four.
    /// </summary>
    [Theory]
    [InlineData(typeof(StatusOp.ServerStatus), null, 400, 4)]
    [InlineData(typeof(TableOp.Transaction), null, 409, 5)]
    [InlineData(typeof(TableOp.Find), "userData", 404, 4)]
    [InlineData(typeof(TableOp.ReadOwn), "Count", 400, 4)]
    [InlineData(typeof(TableOp.Insert), "Mission", 412, 4)]
    public void A_first_sign_in_that_is_refused_each_time_tries_so_often_and_then_quits(Type step, string? table, int status, int tries)
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        // The refusals never run out, so the number of requests shows the game's own limit.
        ann.Device.Network.Spoil<BackendRequest>(Fault.Refuse(status), request => IsStep(request, step, table), int.MaxValue);

        Assert.Throws<PlayException>(() => ann.SignIn("Ann"));
        ann.DismissServerError();

        Assert.True(ann.Host.WantsToQuit);
        Assert.Equal(tries, ann.Device.Network.Requests.Count(request => IsStep(request, step, table)));
    }

    /// <summary>
    /// With one refusal the second update gets through, so two are sent and the save succeeds. With
    /// endless refusals the count save stops after four.
    /// </summary>
    [Theory]
    [InlineData(Save.Count, 400, 1, 2, Outcome.Saved)]
    [InlineData(Save.Count, 400, int.MaxValue, 4, Outcome.Quits)]
    [InlineData(Save.CountLater, 409, int.MaxValue, 4, Outcome.Closes)]
    [InlineData(Save.MissionsLater, 400, int.MaxValue, 4, Outcome.Quits)]
    [InlineData(Save.Missions, 500, int.MaxValue, 1, Outcome.Silent)]
    public void A_save_spends_its_tries_on_any_failure(Save save, int status, int refusals, int sent, Outcome outcome)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var table = save is Save.Count or Save.CountLater ? "Count" : "Mission";
        ann.Device.Network.Spoil<TableOp.Update>(Fault.Refuse(status), update => update.Table == table, refusals);
        // Signing in has already sent requests, which would blur the check on what the save sends.
        ann.Device.Network.Requests.Clear();

        var isSaved = ann.Ask(() => save switch
        {
            Save.Count => ann.Backend.UpdateCountTable(),
            Save.CountLater => Later(() => ann.Backend.UpdateCountTableAsync()),
            Save.MissionsLater => Later(() => ann.Backend.UpdateMissionTableAsync([MissionType.Daily])),
            _ => ann.Backend.UpdateMissionTable([MissionType.Daily]),
        });
        // Saves that go on after the call has returned get a second to spend their tries before
        // they are counted.
        ann.Run(1);

        Assert.Equal(sent, ann.CountOf<TableOp.Update>());
        Assert.Equal(outcome == Outcome.Saved, isSaved);
        Assert.Equal(outcome is Outcome.Quits or Outcome.Closes, ann.ReadsKey("System_Message16"));
        if (outcome is Outcome.Quits or Outcome.Closes)
        {
            // Closes and Quits show the same message, and only dismissing it tells them apart.
            ann.DismissServerError();
            Assert.Equal(outcome == Outcome.Quits, ann.Host.WantsToQuit);
        }
    }

    [Fact]
    public void A_blocking_mission_save_without_kinds_sends_nothing_and_fails()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.Device.Network.Requests.Clear();

        Assert.False(ann.Ask(() => ann.Backend.UpdateMissionTable(null)));
        Assert.Empty(ann.Device.Network.Requests);
    }

    public enum Save
    {
        Count,
        CountLater,
        Missions,
        MissionsLater,
    }

    public enum Outcome
    {
        Saved,
        Silent,
        Closes,
        Quits,
    }

    /// <summary>
    /// A save in the background has no result to hand back, so it counts as not saved.
    /// </summary>
    private static bool Later(Action save)
    {
        save();
        return false;
    }

    /// <summary>
    /// Request kinds outside these three yield null, which can't equal a table that was asked for.
    /// </summary>
    private static bool IsStep(BackendRequest request, Type step, string? table) =>
        step.IsInstanceOfType(request) && (table == null || table == request switch
        {
            TableOp.ReadOwn read => read.Table,
            TableOp.Find find => find.Table,
            TableOp.Insert insert => insert.Table,
            _ => null,
        });
}
