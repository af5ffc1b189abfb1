using Orvo.Engine.IO;
using Orvo.Game.Energy;

namespace Orvo.Game.Data.Config;

/// Owns every configuration table as a static slot and loads them once per run, in a fixed order.
/// Access: <c>ConfigManager.Stage?.GetStage(3)</c>; a slot is null until <see cref="Init"/> has run.
public static partial class ConfigManager
{
    const string CPI_CONFIG_SUFFIX = "CPI";
    const string ConfigFolder = "_Velkor/_GameResources/ConfigCsv";

    static readonly List<ConfigTextAsset> _lstAssets = [];
    static bool _isInit;
    static string? _dataFolderOverride;

    /// Table texts handed in by a scene or a test; they shadow the files of the same name.
    public static List<ConfigTextAsset> Assets => _lstAssets;

    /// True once every table of the first <see cref="Init"/> was found and loaded.
    public static bool IsLoaded { get; private set; }

    /// Why the first <see cref="Init"/> stopped (it names the missing table), or null.
    public static string? LoadError { get; private set; }

    /// The asset names in load order, with the showcase suffix where it applies.
    public static IReadOnlyList<string> GetAssetNames(bool isCPI) =>
        LoadList().Select(e => e.HasCpiVariant && isCPI ? e.Name + CPI_CONFIG_SUFFIX : e.Name).ToList();

    /// Creates and loads every table; only the first call of a run does anything, so its showcase
    /// flag holds for the whole run. A missing table stops the load there with one error naming it
    /// and leaves <see cref="IsLoaded"/> false: the caller must not start a half-loaded game.
    public static bool Init(bool isCPI = false)
    {
        if (_isInit)
            return IsLoaded;
        _isInit = true;

        string suffix = isCPI ? CPI_CONFIG_SUFFIX : "";
        CreateTables();
        // The shop's weapon offers need the port setups as soon as the tables are readable.
        if (EnergyWeaponPortSetupDatabase.Current == null)
            EnergyWeaponPortSetupDatabase.Register(ShippedEnergyWeaponPortSetups.Create());

        foreach (var (name, hasCpiVariant, table) in LoadList())
        {
            string assetName = hasCpiVariant ? name + suffix : name;
            var asset = GetAsset(assetName);
            if (asset == null)
            {
                LoadError = "[ConfigManager] Missing config table '" + assetName + "': no asset and no file "
                    + assetName + ".csv under " + Path.Combine(DataFolder, ConfigFolder) + " (Brimwald, CPI or root)";
                Log.Error(LoadError);
                return false;
            }
            table!.LoadFromString(asset.Text, assetName);
        }
        IsLoaded = true;
        return true;
    }

    /// The named table text: a handed-in asset first, then the files of the data folder.
    public static ConfigTextAsset? GetAsset(string name)
    {
        foreach (var asset in _lstAssets)
        {
            if (string.Equals(asset.Name, name, StringComparison.Ordinal))
                return asset;
        }

        string folder = Path.Combine(DataFolder, "_Velkor", "_GameResources", "ConfigCsv");
        string[] candidates =
        [
            Path.Combine(folder, "Brimwald", name + ".csv"),
            Path.Combine(folder, "CPI", name + ".csv"),
            Path.Combine(folder, name + ".csv"),
        ];
        foreach (string path in candidates)
        {
            if (File.Exists(path))
                return new ConfigTextAsset(name, File.ReadAllText(path));
        }
        return null;
    }

    static string DataFolder => _dataFolderOverride ?? AppPaths.DataFolder;

    /// Forgets every table and handed-in asset so a test can load again; points the file search elsewhere.
    internal static void ResetForTests(string? dataFolder = null)
    {
        _isInit = false;
        IsLoaded = false;
        LoadError = null;
        _lstAssets.Clear();
        _dataFolderOverride = dataFolder;
        ClearSlots();
    }
}
