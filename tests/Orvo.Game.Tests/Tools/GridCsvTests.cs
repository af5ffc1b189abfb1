/*
 * Covers the round trip of a stage's start pieces between the editor grid and a CSV file. Export
 * writes one line per placed piece under the stage's number, in UTF-16; import turns lines back
 * into records and also accepts UTF-8 text typed by hand. The tests place pieces through a shared
 * scene fixture, export into its folder and compare bytes, records or log messages. Failures do
 * not throw: they show up as a null path or an empty list together with a log entry.
 */
using System.Text;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tools.MapEditor;

namespace Orvo.Game.Tests.Tools;

/// The stage's start pieces written from the editor grid and read back, tolerant of hand edits.
public sealed class GridCsvTests : IDisposable
{
    readonly ToolMapSceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The stage number becomes both the file name prefix and the first column. The null-forgiving
    /// mark holds only for exports expected to succeed; tests of failing exports call ExportCSV
    /// directly.
    /// </summary>
    string Export(int stage)
    {
        _scene.Csv.Stage = stage;
        _scene.Csv.OutputFolder = _scene.Scene.Folder;
        return _scene.Csv.ExportCSV()!;
    }

    /// <summary>
    /// The caller picks the encoding, so a test can feed the reader something other than the UTF-16
    /// that export writes.
    /// </summary>
    string WriteFile(string text, Encoding encoding)
    {
        string path = Path.Combine(_scene.Scene.Folder, "hand.csv");
        File.WriteAllText(path, text, encoding);
        return path;
    }

    [Fact]
    public void A_corner_pipe_exports_as_one_line_in_utf16_with_a_byte_order_mark()
    {
        var piece = _scene.Place(BlockUnitType.PathPipeCorner, 1, 2, BlockDirection.Down);
        piece.IsLockInTool = false;
        string path = Export(3);
        Assert.Equal("3_Data.csv", Path.GetFileName(path));
        var bytes = File.ReadAllBytes(path);
        // FF FE is the little-endian UTF-16 mark. It is skipped before decoding below, since
        // GetString would keep it as a leading character and the comparison would fail.
        Assert.Equal(new byte[] { 0xFF, 0xFE }, bytes[..2]);
        // The cell at row 1, column 2 is written as ranges with equal ends, so 1,1,2,2 reads as
        // row min, row max, column min, column max.
        Assert.Equal("3,1,1,2,2,Down,PathPipeCorner,1,False" + Environment.NewLine, Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2));
        Assert.Empty(_scene.Host.LogLines.Errors);
    }

    [Fact]
    public void An_empty_grid_writes_only_the_byte_order_mark_and_overwrites_an_older_file()
    {
        _scene.Place(BlockUnitType.PathPipeTee, 0, 0);
        Export(4);
        _scene.Grid.ClearAll();
        // Both exports use stage 4 and so the same path; finding just two bytes proves that the
        // older line was replaced, not appended to.
        string path = Export(4);
        Assert.Equal(new byte[] { 0xFF, 0xFE }, File.ReadAllBytes(path));
    }

    [Fact]
    public void An_export_read_back_gives_one_record_per_piece_in_row_major_order()
    {
        // The pieces are placed out of order on purpose: the file must follow row, then column,
        // and not the order of placing. Only the straight pipe is unlocked, so it alone reads back
        // as False.
        _scene.Place(BlockUnitType.PathPipeCross, 3, 0);
        _scene.Place(BlockUnitType.PathPipeTee, 0, 4, BlockDirection.Up, star: 2);
        _scene.Place(BlockUnitType.PathPipeStraight, 0, 1).IsLockInTool = false;
        _scene.Place(BlockUnitType.Rock, 2, 5);
        var records = PuzzleGridExportCsv.ImportCSV(Export(9));
        Assert.Equal(
            ["0,1,PathPipeStraight,1,False", "0,4,PathPipeTee,2,True", "2,5,Rock,1,True", "3,0,PathPipeCross,1,True"],
            records.Select(r => $"{r.RowMin},{r.ColMin},{r.Types},{r.Stars},{r.IsLock}"));
        Assert.All(records, r => Assert.True(r.Stage == 9 && r.RowMin == r.RowMax && r.ColMin == r.ColMax));
        Assert.Equal("Up", records[1].Directions);
    }

    [Fact]
    public void A_hand_edited_utf8_file_is_read_leniently()
    {
        // Of these eight lines three survive. The two comments and the blank line are skipped, the
        // six-column line is logged, and the line with x as a row is dropped. Spaces around fields
        // and a trailing semicolon are removed, and a tenth column is ignored.
        string path = WriteFile(string.Join('\n',
            "# stage 3 start pieces",
            "   # indented comment",
            "",
            "3,1,1,2,2,Down",
            "3,x,1,2,2,Down,PathPipeCorner,1,False",
            " 3 , 0 , 1 , 2 , 4 , Down;Left; , PathPipeCorner;PathPipeTee , 1;2; , TRUE ",
            "3,2,2,0,0,Left,Rock,1,1,extra",
            "3,2,2,1,1,Left,Rock,1,yes"), new UTF8Encoding(false));
        var records = PuzzleGridExportCsv.ImportCSV(path);
        Assert.Equal(3, records.Count);
        Assert.Equal((0, 1, 2, 4), (records[0].RowMin, records[0].RowMax, records[0].ColMin, records[0].ColMax));
        Assert.Equal(("Down;Left", "PathPipeCorner;PathPipeTee", "1;2"), (records[0].Directions, records[0].Types, records[0].Stars));
        // TRUE in capitals and 1 both count as locked, while yes does not, hence true, true,
        // false.
        Assert.Equal([true, true, false], records.Select(r => r.IsLock));
        Assert.Equal(1, _scene.Host.LogLines.Count("[Import CSV] Dòng không hợp lệ (cần >= 9 cột): 3,1,1,2,2,Down"));
        // Bad lines are reported below error level, so one typing mistake does not count as a
        // failed import.
        Assert.Empty(_scene.Host.LogLines.Errors);
    }

    /// <summary>
    /// Blank and whitespace-only paths get the same message. The message for a missing file
    /// continues after the tested text, which is why only its start is compared.
    /// </summary>
    [Theory]
    [InlineData("", "[Import CSV] Chưa chọn file CSV.")]
    [InlineData("   ", "[Import CSV] Chưa chọn file CSV.")]
    [InlineData("missing.csv", "[Import CSV] File không tồn tại: ")]
    public void A_missing_path_or_file_reads_nothing_and_says_why(string name, string message)
    {
        string path = name.EndsWith(".csv") ? Path.Combine(_scene.Scene.Folder, name) : name;
        Assert.Empty(PuzzleGridExportCsv.ImportCSV(path));
        Assert.Contains(_scene.Host.LogLines.Errors, e => e.Message.StartsWith(message, StringComparison.Ordinal));
    }

    [Fact]
    public void An_export_without_a_folder_warns_and_writes_nothing()
    {
        _scene.Csv.OutputFolder = "";
        Assert.Null(_scene.Csv.ExportCSV());
        Assert.True(_scene.Host.LogLines.Contains("Chưa chọn thư mục để lưu CSV."));
    }

    /// <summary>
    /// A plain file stands where the folder should be, so writing fails; the export has to turn
    /// that into an error entry and a null result.
    /// </summary>
    [Fact]
    public void An_export_into_a_folder_that_is_a_file_fails_in_the_log()
    {
        string file = Path.Combine(_scene.Scene.Folder, "not-a-folder");
        File.WriteAllText(file, "");
        _scene.Csv.OutputFolder = file;
        Assert.Null(_scene.Csv.ExportCSV());
        Assert.Contains(_scene.Host.LogLines.Errors, e => e.Message.StartsWith("Lỗi khi xuất CSV:\n", StringComparison.Ordinal));
    }

    [Fact]
    public void The_inspector_import_counts_previews_three_and_raises_the_event_even_for_nothing()
    {
        for (int c = 0; c < 4; c++)
            _scene.Place(BlockUnitType.PathPipeCorner, 0, c);
        string path = Export(2);
        // Starting at -1 tells an event that was never raised apart from one raised with 0
        // records.
        int raised = -1;
        _scene.Csv.OnImport += records => raised = records.Count;
        _scene.Csv.ImportFilePath = path;
        _scene.Csv.ImportCSV_Inspector();
        Assert.Equal((4, 4), (_scene.Csv.LastImportCount, raised));
        // Four pieces are imported but only three preview lines are logged, so a large file does
        // not flood the log.
        Assert.Equal(3, _scene.Host.LogLines.Count("[Import Preview] Stage=2"));
        Assert.True(_scene.Host.LogLines.Contains("[Import Preview] Stage=2, Row=0-0, Col=0-0, Dir=Left, Type=PathPipeCorner, Star=1, Lock=True"));
        _scene.Csv.ImportFilePath = Path.Combine(_scene.Scene.Folder, "none.csv");
        _scene.Csv.ImportCSV_Inspector();
        // The missing file must reset the count from 4 to 0 and still raise the event, so
        // listeners do not keep the earlier records.
        Assert.Equal((0, 0), (_scene.Csv.LastImportCount, raised));
    }
}
