/*
 * Checks changes to a player's currencies, from the bare sum to purchases and gifts.
 * UpdateUserMoney and PlayerChange turn a change into a transaction, and the local balance follows
 * once that is saved; trophies, missions, logs and callbacks hang on the same result. Tests spoil
 * the network or add latency, run time forward, and compare the local data with the stored rows.
 * Mishaps.EachRequest takes a setup and a check, so that a story can be judged with a request
 * failing.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;
using static Quorvel.Game.PlayerData.Records.CalculationOperator;

namespace Quorvel.Game.Tests.PlayerData;

public sealed class MoneyTests
{
    /// <summary>
    /// From 300, taking 500 stops at 0 and dividing by 4 gives 75. Dividing by zero or adding NaN
    /// leaves 300 as it was.
    /// </summary>
    [Theory]
    [InlineData(500, MINUS, 0)]
    [InlineData(0, MULTIPLE, 0)]
    [InlineData(4, DIVISION, 75)]
    [InlineData(0, DIVISION, 300)]
    [InlineData(double.NaN, PLUS, 300)]
    public void A_balance_stays_a_number_from_zero_up(double amount, CalculationOperator how, double expected) =>
        Assert.Equal(expected, MoneyChanges.Calculate(300, amount, how));

    [Fact]
    public void Overlapping_changes_all_count_once_whichever_request_fails() => Mishaps.EachRequest(
        world =>
        {
            var ann = world.SignedInPlayer(drazz: 1000, trophies: 90);
            // Slow replies keep the first changes unfinished while the next ones are made, which
            // is what makes them overlap.
            ann.Device.Network.Latency = TimeSpan.FromMilliseconds(50);
            return ann;
        },
        ann =>
        {
            List<string> order = [];
            ann.Do(() =>
            {
                ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 300, MINUS, isAsync: true, () => order.Add("fee"));
                ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 600, PLUS, isAsync: true, () => order.Add("prize"));
                ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 2, MULTIPLE, isAsync: false, () => order.Add("blocking"));
                ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 0, PLUS, isAsync: false, () => order.Add("no change"));
                ann.Data.UpdateUserMoney(MoneyEnum.TROPHY, 20, PLUS, isAsync: true, () => order.Add("trophies"));
                ann.Data.UpdateUserMoney(MoneyEnum.TROPHY, 5, MINUS, isAsync: true);
            });
            ann.Run(1);

            var (user, inventory) = ann.Stored;
            // Adding 0 never runs its callback, so "no change" is missing. The blocking change
            // comes third because the two before it have to finish first.
            Assert.Equal(["fee", "prize", "blocking", "trophies"], order);
            // Worked in order: 1000 - 300 = 700, + 600 = 1300, * 2 = 2600. Doubling before the
            // prize would give 2000.
            Assert.Equal((2600, 2600, 2600), (ann.Data.inventory.drazz, inventory.drazz, user.maxDrazz));
            // 90 + 20 reaches 110, which stays as the maximum when 5 are taken and 105 remain.
            Assert.Equal((105, 105, 110), (inventory.trophy, user.curTrophy, user.maxTrophy));
            Assert.Contains("110.0", ann.World.Server.Row("Ann", "Achievement")!["TROPHY"].Text);
            // Only the fee of 300 counts as spent; the gains must not lower or raise it.
            Assert.Contains(
                $"\"uid\":{MissionIds.WeeklyDrazzSpent},\"count\":300.0", ann.World.Server.Row("Ann", "Mission")!["Weekly"].Text);
            Assert.False(ann.Sees("OKButton"));
        });

    [Fact]
    public void A_change_of_trophies_never_waits_and_shows_only_once_its_one_transaction_is_saved()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(trophies: 90);
        ann.Device.Network.Requests.Clear();
        var done = 0;

        // Asks for a blocking change, yet right after the call neither the callback nor either
        // trophy count has moved. Callers can't rely on isAsync: false for trophies.
        var justAfter = ann.Ask(() =>
        {
            UserData.Instance.UpdateUserMoney(MoneyEnum.TROPHY, 20, PLUS, isAsync: false, () => done++);
            return (done, UserData.Instance.inventory.trophy, UserData.Instance.user.curTrophy);
        });
        ann.Run(1);

        Assert.Equal((0, 90.0, 90.0), justAfter);
        Assert.Equal((1, 110.0, 110.0), (done, ann.Data.inventory.trophy, ann.Data.user.curTrophy));
        Assert.Equal((1, 110.0), (ann.CountOf<TableOp.Transaction>(), ann.Stored.User.curTrophy));
    }

    /// <summary>
    /// The same cause is logged differently: a blocking change goes to Dia_Log with its cause
    /// intact, while an asynchronous one goes to InApp_Log with the cause replaced.
    /// </summary>
    [Theory]
    [InlineData(false, "Dia_Log", "[\"INAPP\",\"Pack\"]")]
    [InlineData(true, "InApp_Log", "[\"INAPP_AND\"]")]
    public void Only_a_store_change_of_dia_that_nobody_waits_for_is_logged_as_the_store_s(bool isAsync, string log, string cause)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(dia: 10).InLobby();
        ann.Device.Network.Requests.Clear();

        ann.Do(() => UserData.Instance.UpdateUserMoney(MoneyEnum.DIA, 5, PLUS, isAsync, cause: ["INAPP", "Pack"]));
        ann.Run(1);

        var entry = Assert.Single(ann.Device.Network.Requests.OfType<AccountOp.InsertLog>());
        Assert.Equal((log, cause), (entry.Kind, entry.Values["itemInfo"].Text));
    }

    [Fact]
    public void A_change_that_cannot_be_saved_changes_nothing_and_tells_its_caller_and_the_player()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 1000);
        ann.FailAll<TableOp.Transaction>();
        List<string> told = [];

        ann.Do(() => ann.Data.UpdateUserMoney(
            MoneyEnum.DRAZZ, 300, MINUS, isAsync: true, () => told.Add("done"), failed: () => told.Add("failed")));
        ann.RunUntil(() => ann.CanTap("OKButton"));
        // Mended before the tap, since getting back to the lobby needs a server that answers.
        ann.Device.Network.Mend();
        ann.Tap("OKButton");
        ann.RunUntil(() => ann.Scene == GameManager.LOBBY);

        Assert.Equal(["failed"], told);
        Assert.Equal(1000, ann.Data.inventory.drazz);
        // Missions move with the saved change, so a failed payment must not count as spending.
        Assert.All(ann.Backend.missionWeekly.missionDatas, mission => Assert.Equal(0, mission.count));
    }

    [Fact]
    public void A_purchase_that_the_player_cannot_pay_in_full_takes_nothing()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 100, dia: 50);

        // The 50 dia could be paid exactly, but 101 drazz can't be paid from 100. One short part
        // refuses the whole change, including the part that was affordable.
        var result = ann.Ask(new PlayerChange().Pay(MoneyEnum.DIA, 50).Pay(MoneyEnum.DRAZZ, 101).AddSkill(20002, 1).Commit);

        Assert.Equal((ChangeResult.Refused, 50, 50), (result, ann.Data.inventory.dia, ann.Stored.Inventory.dia));
        Assert.Null(ann.Data.inventory.ReturnSkill_Info(20002));
    }

    [Fact]
    public void A_purchase_that_arrived_unacknowledged_is_taken_back_whole_by_the_next_write()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(dia: 50);
        // The server carries out the transaction and only the reply is lost, so 10 dia are stored
        // while the client is told that the purchase failed.
        ann.FailAll<TableOp.Transaction>(Fault.LoseReply);
        Assert.Equal(ChangeResult.Failed, ann.Ask(new PlayerChange().Pay(MoneyEnum.DIA, 40).AddSkill(20002, 1).Commit));
        Assert.Equal(10, ann.Stored.Inventory.dia);
        ann.Device.Network.Mend();

        // The next write starts from the client's own 50, not the stored 10, so saving 50 + 1 = 51
        // also removes the skill that came with the failed purchase.
        ann.Do(() => new PlayerChange().Earn(MoneyEnum.DIA, 1).Commit());

        Assert.Equal((51, null), (ann.Stored.Inventory.dia, ann.Stored.Inventory.ReturnSkill_Info(20002)));
    }

    [Fact]
    public void Changes_that_are_waiting_when_the_window_closes_are_saved()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 1000);
        ann.Do(() => ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 100, PLUS, isAsync: true));
        // A second change made before time is run, so the restart has to save both: 1000 + 100 +
        // 10.
        ann.Do(() => ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 10, PLUS, isAsync: true));

        Assert.Equal(1110, world.Restart(ann).Data.inventory.drazz);
    }

    [Fact]
    public void A_gift_is_posted_once_and_paid_once_whichever_request_fails()
    {
        // Declared outside because the setup assigns it and the check reads it.
        TestPlayer bob = null!;
        Mishaps.EachRequest(
            world =>
            {
                var ann = world.SignedInPlayer(drazz: 50);
                bob = world.SignedInPlayer("Bob");
                world.Server.SeedFriendship("Ann", "Bob");
                return ann;
            },
            ann =>
            {
                var sent = 0;
                ann.Do(() => ann.Backend.SendDrazz("Bob", bob.Backend.myIndate, () => sent++));
                // The balance of 50 pays for one gift of 50. The second try must post nothing,
                // leave its callback unrun and bring up a message instead.
                ann.Do(() => ann.Backend.SendDrazz("Bob", bob.Backend.myIndate, () => sent++));
                ann.Run(1);

                var gift = Assert.Single(bob.Device.Services.Backend.Send(new PostOp.List()).List("fromUser"));
                Assert.Equal((1, 50, 0), (sent, gift.NumberCell("item"), ann.Stored.Inventory.drazz));
                ann.RunUntil(() => ann.ReadsKey("System_Message346"));
            });
    }

    [Fact]
    public void A_gift_puts_its_amount_in_the_one_row_that_it_names_before_it_is_posted_and_then_paid_for()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 1000);
        var bob = world.SignedInPlayer("Bob");
        world.Server.SeedFriendship("Ann", "Bob");
        ann.Device.Network.Requests.Clear();

        ann.Do(() => ann.Backend.SendDrazz("Bob", bob.Backend.myIndate, null));
        ann.Do(() => ann.Backend.SendDrazz("Bob", bob.Backend.myIndate, null));
        ann.Run(2);

        // The first gift finds no row and inserts one; the second finds that row and updates it.
        // Its ReadOwn comes after the first Transaction, so the gifts don't interleave.
        string[] gift = ["ReadOwn", "Insert", "Send", "Transaction", "ReadOwn", "Update", "Send", "Transaction"];
        // Other requests map to null, which OfType drops, leaving the gift's own steps in order.
        Assert.Equal(gift, ann.Device.Network.Requests.Select(request => request switch
        {
            TableOp.ReadOwn { Table: "SendPost" } or TableOp.Insert { Table: "SendPost" } or TableOp.Update { Table: "SendPost" }
                or PostOp.Send or TableOp.Transaction => request.GetType().Name,
            _ => null,
        }).OfType<string>());
    }
}
