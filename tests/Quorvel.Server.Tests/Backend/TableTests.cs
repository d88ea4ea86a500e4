/*
 * Checks the players' tables: how values are stored, how rows are found, and who may change them.
 * A request names a row by id or by a condition on its columns, and the server applies it only to
 * rows the caller owns. Reading is wider, since userData can be searched by others, but only by
 * row, account or nickname. Tests send requests as players and then often look at the stored row
 * through the server, so that a refusal is also shown to have changed nothing.
 */
using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class TableTests : BackendRig
{
    /// <summary>
    /// Used both as the content of a row and as a condition that finds it, and shared by the tests,
    /// so it must not be changed.
    /// </summary>
    private static readonly Columns NamedAnn = new() { ["userNickName"] = "Ann" };

    [Fact]
    public void Plain_values_come_back_as_typed_cells_and_updates_merge()
    {
        var ann = Guest("Ann");
        // Having no row yet is an empty answer, not an error.
        Assert.Empty(ann.Expect(200, new TableOp.ReadOwn("Count")).Rows);

        // The column name contains quotes and SQL, so storing it shows that names are handled as
        // data.
        string id = ann.Insert("Count", new() { ["text"] = "\"안녕\"", ["number"] = 1, ["x'); DROP TABLE Accounts; --"] = "" });
        ann.Expect(204, new TableOp.Update("Count", id, new() { ["number"] = 1250.7 }));
        // An update without columns is accepted and leaves the row as it is.
        ann.Expect(204, new TableOp.Update("Count", id, []));

        var row = Assert.Single(ann.Expect(200, new TableOp.ReadOwn("Count")).Rows);
        // The text survived an update that named only the number. Number cells carry their value
        // as text under "N".
        Assert.Equal((id, "\"안녕\"", "1250.7"), (row.TextCell("inDate"), row.TextCell("text"), row["number"]!["N"]!.GetValue<string>()));
        Assert.NotEqual(Server.AccountId("Ann"), id);
    }

    [Fact]
    public void A_repeated_first_insert_neither_adds_a_row_nor_resets_it()
    {
        var ann = Guest("Ann");
        string id = ann.Insert("inventory", new() { ["drazz"] = "0" });
        ann.Expect(204, new TableOp.Update("inventory", id, new() { ["drazz"] = "900" }));

        // The second insert returns the first row's id and leaves the 900 alone, so a client may
        // repeat its first insert without wiping progress.
        Assert.Equal(id, ann.Insert("inventory", new() { ["drazz"] = "0" }));
        Assert.Equal(["900"], ann.Expect(200, new TableOp.Find("inventory", [], 100)).Texts("drazz"));
    }

    [Fact]
    public void A_transaction_can_change_the_column_it_selects_on_and_is_all_or_nothing()
    {
        var ann = Guest("Ann");
        var first = new Columns { ["userNickName"] = "Ann", ["mark"] = "a" };
        ann.Expect(204, new TableOp.Transaction([]));
        ann.Expect(204, new TableOp.Transaction([TableWrite.Insert("userData", first), TableWrite.Insert("inventory", first)]));

        var (marked, remarked) = (new Columns { ["mark"] = "a" }, new Columns { ["mark"] = "b" });
        // The condition and the change are on the same column: after this write the row no longer
        // matches its own condition.
        var remarkProfile = TableWrite.Update("userData", marked, remarked);
        // The write that works comes first and the failing one second, so the first has to be
        // undone.
        ann.Expect(404, new TableOp.Transaction([remarkProfile, TableWrite.Update("inventory", "no such row", remarked)]));
        Assert.Equal(first, Server.Row("Ann", "userData"));

        ann.Expect(204, new TableOp.Transaction([remarkProfile, TableWrite.Update("inventory", marked, remarked)]));
        Assert.Equal(["b"], ann.Expect(200, new TableOp.Find("inventory", NamedAnn)).Texts("mark"));
        ann.Expect(204, new TableOp.Delete("inventory", remarked));
        // The row was deleted just above, so the same player's name now finds nothing to delete.
        ann.Expect(404, new TableOp.Delete("inventory", NamedAnn));
    }

    [Fact]
    public void A_row_carries_its_owners_nickname_so_a_name_finds_one_row_at_most()
    {
        var ann = Guest("Ann");
        // Another name, the wrong case, a name nobody has and a number are all refused: the cell
        // must equal the account's nickname exactly.
        ColumnValue[] others = ["Ghostname", "ann", "Bob", 7];
        foreach (var name in others)
            ann.Expect(403, new TableOp.Insert("userData", new() { ["userNickName"] = name }));
        string row = ann.Insert("userData", NamedAnn);

        // The account's new name reaches its rows in the same write, and its old name is free for another player.
        ann.Expect(204, new AccountOp.SetNickname("Annie"));
        Assert.Equal("Annie", Server.Row("Annie", "userData")!["userNickName"].Text);
        // The row is Ann's own, but "Ann" is no longer her name, so she cannot write it back.
        ann.Expect(403, new TableOp.Update("userData", row, NamedAnn));
        var newAnn = Device("another Ann");
        newAnn.Services.SignUp("Ann");
        string newRow = newAnn.Insert("userData", NamedAnn);

        // The limit is raised to the maximum, so a leftover row under the old name would show up
        // here.
        Assert.Equal([newRow], ann.Expect(200, new TableOp.Find("userData", NamedAnn, TableOp.MaxRows)).Texts("inDate"));
        Assert.Equal([row], ann.Expect(200, new TableOp.Find("userData", new() { ["userNickName"] = "Annie" })).Texts("inDate"));
        // The condition finds a row, but one of another player, which gives a 403 and not a 404.
        newAnn.Expect(403, new TableOp.UpdateWhere("userData", new() { ["userNickName"] = "Annie" }, new() { ["comment"] = "" }));
    }

    [Fact]
    public void No_request_reaches_or_imitates_another_players_rows()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        string publicRow = ann.Insert("userData", NamedAnn), privateRow = ann.Insert("rankingDrazz", new() { ["drazz"] = 7 });
        // Bob needs a row of his own: the attempts with an empty condition apply to it.
        bob.Insert("userData", new() { ["userNickName"] = "Bob" });
        var damage = new Columns { ["drazz"] = 0 };

        (int Status, BackendRequest Request)[] attempts =
        [
            (403, new TableOp.UpdateWhere("userData", NamedAnn, damage)),
            (403, new TableOp.Update("userData", publicRow, damage)),
            (403, new TableOp.Update("rankingDrazz", privateRow, damage)),
            (403, new TableOp.Delete("userData", NamedAnn)),
            (403, new TableOp.Transaction([TableWrite.Update("userData", NamedAnn, damage)])),
            (403, new TableOp.Find("rankingDrazz", [])),
            (404, new TableOp.UpdateWhere("rankingDrazz", new() { ["drazz"] = 7 }, damage)),
            (403, new TableOp.UpdateWhere("userData", [], NamedAnn)),
            (403, new TableOp.Insert("inventory", new() { ["accountIndate"] = Server.AccountId("Ann") })),
            (404, new RankingOp.SetScore("rankingDrazz", "drazz", privateRow, 1)),
            (404, new PostOp.Send(Server.AccountId("Bob"), "", "", "rankingDrazz", privateRow, "drazz")),
            (204, new TableOp.UpdateWhere("userData", [], damage)),
        ];
        // Rows that others can find by name give a 403, whereas a condition on the private table
        // looks only at Bob's own rows and gives a 404. The last attempt succeeds because an empty
        // condition means the caller's row, not everyone's.
        foreach (var (status, request) in attempts)
            bob.Expect(status, request);

        Assert.Empty(bob.Expect(200, new TableOp.ReadOwn("rankingDrazz")).Rows);
        // Ann's row is unchanged even after that last update, which set the column on Bob's row
        // alone.
        Assert.Equal(NamedAnn, Server.Row("Ann", "userData"));
        Assert.Equal(7, Server.Row("Ann", "rankingDrazz")!["drazz"].Number);
    }

    [Fact]
    public void A_name_written_into_a_row_beforehand_does_not_hide_the_player_who_takes_it()
    {
        // No Ann exists yet, but the name is still not Bob's to write.
        Guest("Bob").Expect(403, new TableOp.Insert("userData", NamedAnn));
        var ann = Guest("Ann");
        string own = ann.Insert("userData", NamedAnn);

        Assert.Equal([own], ann.Expect(200, new TableOp.Find("userData", NamedAnn)).Texts("inDate"));
    }

    [Fact]
    public void A_search_is_only_by_row_account_or_name_and_reads_two_rows_at_most()
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        // Three rows carry 100,000 characters each, so a reply with two of them fits and one with
        // three is refused with a 413.
        string filler = new('x', 100_000), annsId = Server.AccountId("Ann");
        string row = ann.Insert("userData", new() { ["accountIndate"] = annsId, ["userNickName"] = "Ann", ["comment"] = filler });
        bob.Insert("userData", new() { ["comment"] = filler });
        cat.Insert("userData", new() { ["comment"] = filler });
        // Bob's own row does not meet this condition. In userData that would mean searching others
        // by comment, which gives a 400; in Count, where he has no row, it is a 404.
        var unknownComment = new Columns { ["comment"] = "nobody has this" };

        (int Status, BackendRequest Request)[] searches =
        [
            (200, new TableOp.Find("userData", new() { ["inDate"] = row })),
            (200, new TableOp.Find("userData", new() { ["accountIndate"] = annsId, ["userNickName"] = "Ann" })),
            (200, new TableOp.Find("userData", [], 2)),
            (413, new TableOp.Find("userData", [], 3)),
            (400, new TableOp.Find("userData", unknownComment)),
            (400, new TableOp.Find("userData", new() { ["userNickName"] = "Ann", ["comment"] = filler })),
            (400, new TableOp.UpdateWhere("userData", unknownComment, new() { ["comment"] = "" })),
            (404, new TableOp.Delete("Count", unknownComment)),
        ];
        foreach (var (status, request) in searches)
            bob.Expect(status, request);

        // A condition that the caller's own row meets needs no search.
        ann.Expect(204, new TableOp.UpdateWhere("userData", new() { ["comment"] = filler }, new() { ["comment"] = "hi" }));
        Assert.Equal("hi", Server.Row("Ann", "userData")!["comment"].Text);
    }

    [Fact]
    public void What_does_not_fit_a_table_is_refused()
    {
        var ann = Guest("Ann");
        ann.Expect(404, new TableOp.Insert("Accounts", []));
        // The row id is given by the server and cannot be chosen by the player.
        ann.Expect(400, new TableOp.Insert("Count", new() { ["inDate"] = "mine" }));
        // NaN cannot be written as a JSON number.
        ann.Expect(400, new TableOp.Insert("Count", new() { ["score"] = double.NaN }));
        ann.Expect(400, new TableOp.Transaction([null!]));
        // One row more than the 100 that another test asks for with success.
        ann.Expect(400, new TableOp.Find("userData", [], 101));
        ann.Expect(413, new TableOp.Insert("Count", new() { ["Count1"] = new string('x', 200_000) }));
        // None of the refused inserts left a row behind.
        Assert.Null(Server.Row("Ann", "Count"));
    }
}
