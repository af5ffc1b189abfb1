using System.Globalization;
using System.Text;
using Orvo.Engine.Objects;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tools.MapEditor;

/// Writes the pieces of an editor grid as a stage's start pieces, one line per piece in the columns of the
/// stage static-block table, and reads such files back. Reading is wider than writing: ranges, candidate
/// lists and hand-edited files with comments are accepted.
public sealed class PuzzleGridExportCsv : Component
{
    public const int ColumnCount = 9;
    public const string FileNameFormat = "{0}_Data.csv";

    [SerializeField] internal Battle.Grid.PuzzleGrid? _puzzleGrid;
    [SerializeField] internal int _stage;
    [SerializeField] public string OutputFolder = "";
    [SerializeField] public string ImportFilePath = "";
    [NonSerialized] int _lastImportCount;

    /// Raised after every inspector import with the records read, also when there are none.
    public event Action<List<ConfigStageStaticBlockRecord>>? OnImport;

    public Battle.Grid.PuzzleGrid? Grid
    {
        get => _puzzleGrid;
        set => _puzzleGrid = value;
    }

    public int Stage
    {
        get => _stage;
        set => _stage = value;
    }

    public int LastImportCount => _lastImportCount;

    public static string FileName(int stage) => string.Format(CultureInfo.InvariantCulture, FileNameFormat, stage);

    /// The lines of the current grid, row by row from row 0 and within a row from column 0.
    public List<string> CreateEntries()
    {
        var lines = new List<string>();
        if (_puzzleGrid is null)
            return lines;
        for (int row = 0; row < _puzzleGrid.Row; row++)
        {
            for (int col = 0; col < _puzzleGrid.Column; col++)
            {
                if (_puzzleGrid.GetBlock(row, col)?.BlockUnit is not { Data: { } data } piece)
                    continue;
                lines.Add(string.Join(',',
                    _stage.ToString(CultureInfo.InvariantCulture),
                    row.ToString(CultureInfo.InvariantCulture),
                    row.ToString(CultureInfo.InvariantCulture),
                    col.ToString(CultureInfo.InvariantCulture),
                    col.ToString(CultureInfo.InvariantCulture),
                    piece.Direction.ToString(),
                    data.Type.ToString(),
                    data.Star.ToString(CultureInfo.InvariantCulture),
                    piece.IsLockInTool ? "True" : "False"));
            }
        }
        return lines;
    }

    /// Writes "{stage}_Data.csv" into <see cref="OutputFolder"/>, UTF-16 little-endian with a byte-order mark,
    /// overwriting an older file. The path of the file written, or none when nothing was written.
    public string? ExportCSV()
    {
        if (string.IsNullOrEmpty(OutputFolder))
        {
            Log.Warning("Chưa chọn thư mục để lưu CSV.");
            return null;
        }
        try
        {
            string path = Path.Combine(OutputFolder, FileName(_stage));
            using (var writer = new StreamWriter(path, append: false, new UnicodeEncoding(bigEndian: false, byteOrderMark: true)))
            {
                foreach (var line in CreateEntries())
                    writer.WriteLine(line);
            }
            Log.Info("[Export CSV] Saved to: " + path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Lỗi khi xuất CSV:\n{0}", e.Message));
            return null;
        }
    }

    /// The records of a file in file order; never none. The encoding comes from the file's byte-order mark,
    /// UTF-8 without one.
    public static List<ConfigStageStaticBlockRecord> ImportCSV(string? path)
    {
        var records = new List<ConfigStageStaticBlockRecord>();
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("[Import CSV] Chưa chọn file CSV.");
            return records;
        }
        if (!File.Exists(path))
        {
            Log.Error("[Import CSV] File không tồn tại: " + path);
            return records;
        }
        try
        {
            using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            while (reader.ReadLine() is { } line)
            {
                if (string.IsNullOrWhiteSpace(line))
                    continue;
                string trimmed = line.Trim();
                if (trimmed.StartsWith('#'))
                    continue;
                var columns = trimmed.Split(',');
                if (columns.Length < ColumnCount)
                {
                    Log.Warning("[Import CSV] Dòng không hợp lệ (cần >= 9 cột): " + line);
                    continue;
                }
                if (ParseRecordFromColumns(columns) is { } record)
                    records.Add(record);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[Import CSV] Lỗi khi đọc file: {0}", e.Message));
        }
        return records;
    }

    /// A record from the columns of one line; none when there are fewer than nine or a number does not parse.
    public static ConfigStageStaticBlockRecord? ParseRecordFromColumns(IReadOnlyList<string> columns)
    {
        if (columns.Count < ColumnCount)
            return null;
        var numbers = new int[5];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (!int.TryParse(columns[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return new ConfigStageStaticBlockRecord
        {
            Stage = numbers[0],
            RowMin = numbers[1],
            RowMax = numbers[2],
            ColMin = numbers[3],
            ColMax = numbers[4],
            Directions = ListColumn(columns[5]),
            Types = ListColumn(columns[6]),
            Stars = ListColumn(columns[7]),
            IsLock = LockColumn(columns[8]),
        };
    }

    /// Imports <see cref="ImportFilePath"/>, logs a preview of the first records and raises <see cref="OnImport"/>.
    public void ImportCSV_Inspector()
    {
        var records = ImportCSV(ImportFilePath);
        _lastImportCount = records.Count;
        foreach (var r in records.Take(3))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Import Preview] Stage={0}, Row={1}-{2}, Col={3}-{4}, Dir={5}, Type={6}, Star={7}, Lock={8}",
                r.Stage, r.RowMin, r.RowMax, r.ColMin, r.ColMax, r.Directions, r.Types, r.Stars, r.IsLock));
        }
        OnImport?.Invoke(records);
    }

    static string ListColumn(string column)
    {
        string value = column.Trim();
        return value.EndsWith(';') ? value[..^1] : value;
    }

    static bool LockColumn(string column)
    {
        string value = column.Trim();
        if (bool.TryParse(value, out bool flag))
            return flag;
        return value == "1";
    }
}
