using Orvo.Engine.IO;
using Orvo.Game.Core;

namespace Orvo.Game.Data.Config;

/// Owns every configuration table and loads them once per run, in a fixed order. The tables belong to the
/// running game (one set per host). Access: <c>ConfigManager.Stage?.GetStage(3)</c>; a slot is null until
/// <see cref="Init"/> has run, and the slots of the tables that are never loaded stay null.
public static partial class ConfigManager
{
    const string CPI_CONFIG_SUFFIX = "CPI";
    const string ConfigFolder = "_Velkor/_GameResources/ConfigCsv";

    static ConfigTables? Loaded => GameContext.CurrentOrNull?.Get<ConfigTables>();

    static ConfigTables State => GameContext.Current.Get<ConfigTables>();

    /// Table texts handed in by a scene or a test; they shadow the files of the same name.
    public static List<ConfigTextAsset> Assets => State.Assets;

    /// True once every table of the first <see cref="Init"/> was found and loaded.
    public static bool IsLoaded => Loaded?.IsLoaded == true;

    /// Why the first <see cref="Init"/> stopped (it names the missing table), or null.
    public static string? LoadError => Loaded?.LoadError;


    /// Where the table files are searched: the application's data folder unless the game's composition
    /// points elsewhere.
    internal static string DataFolder
    {
        get => State.DataFolder ?? AppPaths.DataFolder;
        set => State.DataFolder = value;
    }

    /// The asset names in load order, with the showcase suffix where it applies.
    public static IReadOnlyList<string> GetAssetNames(bool isCPI) =>
        [.. Declarations.Where(d => d.Loads).Select(d => AssetName(d, isCPI))];

    /// Creates and loads every table; only the first call of a run does anything, so its showcase
    /// flag holds for the whole run. A missing table stops the load there with one error naming it
    /// and leaves <see cref="IsLoaded"/> false: the caller must not start a half-loaded game.
    public static bool Init(bool isCPI = false)
    {
        var state = State;
        if (state.IsInit)
            return state.IsLoaded;
        state.IsInit = true;

        var load = new List<(ConfigTableDeclaration Declaration, IVxConfigDataTable Table)>();
        foreach (var declaration in Declarations)
        {
            if (!declaration.Loads)
                continue;
            var table = declaration.Create();
            state.Add(declaration.TableType, table);
            load.Add((declaration, table));
        }

        var assets = new ConfigTextAsset?[load.Count];
        for (int i = 0; i < load.Count; i++)
        {
            string assetName = AssetName(load[i].Declaration, isCPI);
            assets[i] = GetAsset(assetName);
            if (assets[i] == null)
            {
                ParseAll(load, assets, i);
                state.LoadError = "[ConfigManager] Missing config table '" + assetName + "': no asset and no file "
                    + assetName + ".csv under " + Path.Combine(DataFolder, ConfigFolder) + " (Brimwald, CPI or root)";
                Log.Error(state.LoadError);
                return false;
            }
        }
        ParseAll(load, assets, load.Count);
        state.IsLoaded = true;
        return true;
    }

    // A table's rows come from its own text alone, so the tables read their rows side by side and a start waits for
    // the longest rather than for all in turn; the indexes and checks, which may read other tables, then run in order.
    static void ParseAll(List<(ConfigTableDeclaration Declaration, IVxConfigDataTable Table)> load, ConfigTextAsset?[] assets, int count)
    {
        var read = new bool[count];
        try
        {
            Parallel.For(0, count, i => read[i] = load[i].Table.ReadRows(assets[i]!.Text, assets[i]!.Name));
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            // A table that cannot load fails as it would alone, not wrapped.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
        }
        for (int i = 0; i < count; i++)
        {
            if (read[i])
                load[i].Table.BuildIndexes();
        }
    }

    /// The named table text: a handed-in asset first, then the files of the data folder.
    public static ConfigTextAsset? GetAsset(string name)
    {
        foreach (var asset in State.Assets)
        {
            if (string.Equals(asset.Name, name, StringComparison.Ordinal))
                return asset;
        }
        return FindTableFile(name) is { } path ? new ConfigTextAsset(name, File.ReadAllText(path)) : null;
    }

    /// The first table <see cref="Init"/> would find missing, or null when all are there; reads none of them.
    public static string? FindMissingTable(bool isCPI = false) =>
        GetAssetNames(isCPI).FirstOrDefault(name => !State.Assets.Exists(a => a.Name == name) && FindTableFile(name) is null);

    /// The folder the table files are searched in.
    public static string TableFolder => Path.Combine(DataFolder, ConfigFolder);

    static string? FindTableFile(string name)
    {
        string folder = TableFolder;
        string[] candidates =
        [
            Path.Combine(folder, "Brimwald", name + ".csv"),
            Path.Combine(folder, "CPI", name + ".csv"),
            Path.Combine(folder, name + ".csv"),
        ];
        return Array.Find(candidates, File.Exists);
    }

    static string AssetName(ConfigTableDeclaration declaration, bool isCPI) =>
        declaration.HasCpiVariant && isCPI ? declaration.Name + CPI_CONFIG_SUFFIX : declaration.Name;

    static T? Table<T>() where T : class => Loaded?.Find<T>();
}
