using Orvo.Engine.IO;
using Orvo.Game.Core;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tools.EditorLists;

/// The energy weapon ids an editor field offers: from the loaded weapon table, or, before the tables load,
/// from the shipped table file read once per run.
public static class EnergyWeaponIdDropdown
{
    public static readonly string[] ShippedTablePath = ["_Velkor", "_GameResources", "ConfigCsv", "ConfigEnergyPuzzleWeapon.csv"];

    // One per host, kept for the rest of the run: the shipped file does not change while the game runs.
    sealed class EditorCache
    {
        public List<string>? Ids;
    }

    static EditorCache Cache => GameContext.Current.Get<EditorCache>();

    /// The distinct non-blank weapon ids of the loaded table in table order; without them, the ids of the
    /// shipped file.
    public static List<string> Get()
    {
        if (ConfigManager.EnergyPuzzleWeapon is { Records.Count: > 0 } table)
        {
            var ids = table.Records.Select(r => r.WeaponId).Where(id => !string.IsNullOrWhiteSpace(id)).Distinct().ToList();
            if (ids.Count > 0)
                return ids;
        }
        var cache = Cache;
        return cache.Ids ??= ReadFromCsv();
    }

    /// The first column of every line after the header of the shipped file, trimmed, without blanks or
    /// repeats; empty when the file is missing, and what was read so far when reading fails.
    public static List<string> ReadFromCsv() => ReadFromCsv(Path.Combine([AppPaths.DataFolder, .. ShippedTablePath]));

    internal static List<string> ReadFromCsv(string path)
    {
        var ids = new List<string>();
        try
        {
            if (!File.Exists(path))
                return ids;
            foreach (var line in File.ReadLines(path).Skip(1))
            {
                if (string.IsNullOrWhiteSpace(line))
                    continue;
                int tab = line.IndexOf('\t');
                string id = (tab >= 0 ? line[..tab] : line).Trim();
                if (id.Length > 0 && !ids.Contains(id))
                    ids.Add(id);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An editor list: what was read so far is as good as the drop-down can get.
        }
        return ids;
    }

    /// Whether this run has read the shipped file.
    internal static bool HasReadFile => Cache.Ids is not null;
}
