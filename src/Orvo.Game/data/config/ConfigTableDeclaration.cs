namespace Orvo.Game.Data.Config;

/// One table of the loader's list: its class (whose name is also its asset name), whether the showcase mode
/// reads a "CPI" variant of it, and whether the loader loads it at all or leaves its slot null.
sealed record ConfigTableDeclaration(Type TableType, bool HasCpiVariant, bool Loads, Func<IVxConfigDataTable> Create)
{
    public string Name => TableType.Name;

    public static ConfigTableDeclaration Loaded<T>(bool hasCpiVariant = false) where T : IVxConfigDataTable, new() =>
        new(typeof(T), hasCpiVariant, Loads: true, static () => new T());

    public static ConfigTableDeclaration NeverLoaded<T>() where T : IVxConfigDataTable, new() =>
        new(typeof(T), HasCpiVariant: false, Loads: false, static () => new T());
}
