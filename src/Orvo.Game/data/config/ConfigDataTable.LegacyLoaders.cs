/*
 * Loads a table from a data folder path, a text asset or a full file path. Each entry point only
 * gets the lines; LoadLines parses them, adds the good rows and rebuilds the indexes at once, so
 * other tables that an index reads must be loaded before.
 */
using Orvo.Engine.IO;

namespace Orvo.Game.Data.Config;

// Older ways to load the same format, kept for tools; the start-up loader uses LoadFromString.
public abstract partial class ConfigDataTable<T>
{
    public void LoadFromAssetPath(string path)
    {
        // Slashes at the end of the folder are cut so that exactly one joins it to the path.
        string file = AppPaths.DataFolder.TrimEnd('/', '\\') + "/" + path + ".csv";
        if (!File.Exists(file))
        {
            Log.Info("not found or not readable");
            // The table keeps the rows and indexes it had.
            return;
        }
        LoadLines(File.ReadAllText(file).Split('\n'), path, logCellColumn: true);
    }

    public void LoadFromAssetBundle(ConfigTextAsset? textAsset, string path)
    {
        if (textAsset == null)
            return;
        LoadLines(textAsset.Text.Split('\n'), path, logCellColumn: false);
    }

    public void LoadFromFilePath(string path)
    {
        if (!File.Exists(path))
        {
            Log.Info("not found or not readable");
            return;
        }
        LoadLines(File.ReadAllLines(path), path, logCellColumn: false);
    }

    /// <summary>
    /// The label names the table in errors; logCellColumn only adds the column number to the
    /// message of a bad cell.
    /// </summary>
    void LoadLines(IReadOnlyList<string> lines, string label, bool logCellColumn)
    {
        _tableName = label;
        // Skips the header line, and the separator hint before it when there is one.
        int start = 1;
        if (lines.Count > 0 && lines[0].Contains("sep=\t", StringComparison.Ordinal))
            start = 2;

        for (int i = start; i < lines.Count; i++)
        {
            string line = lines[i];
            // The first empty line ends the table, and rows below it are not read.
            if (line.Length == 0)
                break;
            int rowNumber = i - start + 1;
            string[] cells = line.Split('\t');
            // Too few cells drop the row; extra cells at the end are ignored.
            if (cells.Length < _fields.Count)
            {
                Log.Error(line);
                Log.Error("Load config " + label + " line " + rowNumber + " error " + cells.Length + "," + _fields.Count);
                continue;
            }

            var record = new T();
            bool ok = true;
            // Stops at the first bad cell, so a row logs one conversion error and is never added
            // half filled.
            for (int j = 0; j < _fields.Count && ok; j++)
            {
                var column = _fields[j];
                if (ConfigCellConverter.TryConvert(cells[j], column.ValueType, out object? value))
                {
                    column.SetValue(record, value);
                    continue;
                }
                ok = false;
                Log.Error(logCellColumn ? j + " | " + cells[j] : cells[j]);
                Log.Error("Load config " + label + " line " + rowNumber + " error text:" + line);
            }
            if (ok)
                AddRecord(record, i + 1);
        }
        RebuildIndex();
    }
}
