/*
 * Checks how ConfigDataTable turns tab-separated text into rows, using SampleTable with its five
 * columns. The text passes through line splitting, an optional separator hint, the header, the
 * conversion of each cell and finally the rebuild of the indexes. Bad rows are logged and skipped,
 * so tests about them create a TestGame before loading and read its error lines.
 */
using Orvo.Engine.Logging;
using System.Globalization;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Data;

public sealed class ConfigDataTableTests
{
    const string Header = "Id\tName\tKind\tFlag\tRate";

    [Fact]
    public void Crlf_text_loads_the_same_rows_as_lf()
    {
        string lf = Header + "\n1\ta\tUp\ttrue\t1.5\n2\tb\tDown\tfalse\t2\n";
        var a = SampleTable.Load(lf);
        // A carriage return left behind would stick to the last cell of each line, which is why
        // Rate is among the compared columns.
        var b = SampleTable.Load(lf.Replace("\n", "\r\n"));
        Assert.Equal(2, b.Records.Count);
        Assert.Equal(a.Records.Select(r => (r.Id, r.Name, r.Kind, r.Rate)), b.Records.Select(r => (r.Id, r.Name, r.Kind, r.Rate)));
    }

    [Fact]
    public void Separator_hint_is_removed_and_the_next_line_is_the_header()
    {
        // If the hint line were kept, it would be taken for the header.
        var table = SampleTable.Load("sep=\t\n" + Header + "\n7\tx\tLeft\t0\t1\n");
        Assert.Equal(7, Assert.Single(table.Records).Id);
    }

    [Theory]
    [InlineData("Id\tName")]
    [InlineData("Id\tName\n")]
    public void A_header_alone_gives_an_empty_table_and_still_rebuilds(string text)
    {
        var table = SampleTable.Load(text);
        Assert.False(table.HasData());
        // The rebuild runs even without rows, so the indexes exist after a load of the header
        // alone.
        Assert.Equal(1, table.RebuildCount);
    }

    [Fact]
    public void Empty_text_loads_nothing_and_does_not_rebuild()
    {
        var table = SampleTable.Load("");
        Assert.Equal(0, table.RebuildCount);
    }

    [Fact]
    public void A_tab_only_line_ends_the_table()
    {
        // The line of tabs works as an end mark: the row with id 2 is well formed but is never
        // read.
        var table = SampleTable.Load(Header + "\n1\ta\tUp\ttrue\t1\n\t\t\t\t\n2\tb\tUp\ttrue\t1\n");
        Assert.Equal(1, Assert.Single(table.Records).Id);
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData(" 1 ", true)]
    [InlineData("False", false)]
    [InlineData("0", false)]
    public void Bool_cells_read_words_and_digits(string cell, bool expected)
    {
        var table = SampleTable.Load(Header + "\n1\ta\tUp\t" + cell + "\t1\n");
        Assert.Equal(expected, Assert.Single(table.Records).Flag);
    }

    [Theory]
    [InlineData("up", BlockDirection.Up)]
    [InlineData(" Right ", BlockDirection.Right)]
    [InlineData("1", BlockDirection.Down)]
    [InlineData("", BlockDirection.Left)]
    public void Enum_cells_read_names_in_any_case_numbers_and_blank_as_lowest(string cell, BlockDirection expected)
    {
        // Names are trimmed and matched in any case, and 1 is read as the number behind Down. A
        // blank cell gives Left, the lowest value, and is not an error.
        var table = SampleTable.Load(Header + "\n1\ta\t" + cell + "\ttrue\t1\n");
        Assert.Equal(expected, Assert.Single(table.Records).Kind);
    }

    [Theory]
    [InlineData("1\ta\tUp\tyes\t1", "SampleTable line 2: Conver Error 3-yes-Flag-Boolean")]
    [InlineData("1\ta\tSideways\ttrue\t1", "SampleTable line 2: Conver Error 2-Sideways-Kind-BlockDirection")]
    [InlineData("\ta\tUp\ttrue\t1", "SampleTable line 2: Conver Error 0--Id-Int32")]
    [InlineData("1\ta\tUp\ttrue\t", "SampleTable line 2: Conver Error 4--Rate-Single")]
    public void A_failed_cell_drops_its_row_with_one_line_and_reading_goes_on(string row, string expectedLine)
    {
        using var game = new TestGame();
        var table = SampleTable.Load(Header + "\n" + row + "\n2\tb\tUp\ttrue\t1\n");
        Assert.Equal(2, Assert.Single(table.Records).Id);
        Assert.Equal(expectedLine, Assert.Single(game.Host.LogLines.Errors).Message);
    }

    [Fact]
    public void Numbers_read_with_thousands_separators_whatever_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German uses the comma as decimal mark and the point for thousands, so reading 1,234.5
        // with the current culture would not give 1234.5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var table = SampleTable.Load(Header + "\n 12 \ta\tUp\ttrue\t1,234.5\n");
            var row = Assert.Single(table.Records);
            Assert.Equal(12, row.Id);
            Assert.Equal(1234.5f, row.Rate);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_short_row_logs_its_text_then_the_counts_and_extra_cells_are_ignored()
    {
        using var game = new TestGame();
        var table = SampleTable.Load(Header + "\n1\ta\tUp\ttrue\t1\textra\n2\tb\tUp\n");
        Assert.Equal(1, Assert.Single(table.Records).Id);
        Assert.Equal(
            ["2\tb\tUp", "Load config " + typeof(SampleRecord).FullName + " line 3 error 3,5"],
            game.Host.LogLines.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_repeated_unique_key_is_reported_once_at_its_table_and_line_and_the_first_row_wins()
    {
        using var game = new TestGame();
        var table = new SampleTable();
        // The name passed here stands in the message where the other tests see the table's type
        // name.
        table.LoadFromString(Header + "\n5\tfirst\tUp\ttrue\t1\n5\tsecond\tUp\ttrue\t1\n6\tother\tUp\ttrue\t1\n", "ConfigSampleCPI");
        Assert.Equal("ConfigSampleCPI line 3: Trung id: " + typeof(SampleRecord).FullName + ",5", Assert.Single(game.Host.LogLines.Errors).Message);
        Assert.Equal("first", table.GetRecordByIndex<int>(nameof(SampleRecord.Id), 5)!.Name);
        // The index keeps both rows under the key, although the single lookup returns only the
        // first.
        Assert.Equal(2, table.GetRecordsByIndex<int>(nameof(SampleRecord.Id), 5)!.Count);
        Assert.Null(table.GetRecordByIndex<int>(nameof(SampleRecord.Id), 99));
        // Name has no index with an int key, and asking for one gives null instead of an
        // exception.
        Assert.Null(table.GetRecordByIndex<int>(nameof(SampleRecord.Name), 5));
    }

    [Fact]
    public void An_index_on_a_missing_column_throws_and_keeps_the_rows()
    {
        var table = new SampleTable { IndexedField = "Nope" };
        var error = Assert.Throws<InvalidOperationException>(() => table.LoadFromString(Header + "\n1\ta\tUp\ttrue\t1\n"));
        Assert.Equal("Field [Nope] not found", error.Message);
        // The rows are stored before the indexes are built, so the row is still there after the
        // exception.
        Assert.Single(table.Records);
    }
}
