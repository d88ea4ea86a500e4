/*
 * Covers text tables from three sides: reading rows by column name, writing records out as text,
 * and editing rows held in memory. The reader moves on one row with each ReadNextRecord, and the
 * getters answer for the row it stands on. Each test builds its table from literals, so no file on
 * disk is needed.
 */
using Quorvel.Game.Backend.TableFramework;

namespace Quorvel.Game.Tests.Backend;

public sealed class TextTableTests
{
    [Fact]
    public void The_reader_skips_comments_trims_bare_cells_and_falls_back_on_defaults()
    {
        // The backquoted line and the blank one give no record, so the first read lands on row 7.
        var table = new TxtReader("UID,Name,Note,On,Days\n` a comment\n\n 7 ,\" a, b \",one\\ntwo,no,\"Monday,Friday\"\n8,,,0,Someday\n");

        Assert.True(table.ReadNextRecord());
        Assert.Equal(
            (7, " a, b ", "one\ntwo"), (table.Get("UID", 0), table.GetString("Name"), table.GetString("Note", replaceReturn: true)));
        // The cell holds the word no and still reads as true, while the 0 in the next row reads as
        // false.
        Assert.True(table.GetBOOL("On") && table.GetIntBool("Absent", true));
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Friday], table.GetEnumSplit<DayOfWeek>("Days"));

        Assert.True(table.ReadNextRecord());
        Assert.Equal(
            ("none", false, DayOfWeek.Sunday),
            (table.GetString("Name", "none"), table.GetBOOL("On"), table.GetEnum("Days", DayOfWeek.Sunday)));
        Assert.Null(table.GetEnumSplit<DayOfWeek>("Days"));
        Assert.False(table.ReadNextRecord());

        Assert.Equal("Bob", TxtReader.ParseString("Age=3 Name=Bob Home=1", "Name="));
        Assert.Equal(["1", "", "3"], TxtReader.ParseArrayString("Set(9) List(1,,3)", "List", ',')!);
    }

    [Fact]
    public void The_writer_quotes_only_what_needs_it()
    {
        var table = new TxtFile { Records = { new() { "a\tb", "say \"hi\"", "plain", "one\r\ntwo" } } };

        // The line break inside the last cell comes out as one tab, and that tab is why the cell
        // is quoted.
        Assert.Equal("\"a\tb\"\t\"say \"\"hi\"\"\"\tplain\t\"one\ttwo\"" + Environment.NewLine, new TxtWriter().WriteTxt(table));
    }

    [Fact]
    public void A_table_keeps_each_row_as_a_record_of_fields()
    {
        var table = new TxtFile();
        table.AddHeaders(["UID", "Name"]);
        table.Records.Add(new TxtRecord { "7", "Bob" });

        table[0, "Name"] = "Ann";

        Assert.Equal((1, 2, "Ann"), (table.RecordCount, table[0].FieldCount, table.Records[0].Fields[1]));
        Assert.Equal("There is no field at index 2 in record 0.", Assert.Throws<IndexOutOfRangeException>(() => table[0, 2]).Message);
    }
}
