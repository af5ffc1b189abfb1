using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Assets;

/// Assets found by an address text and loaded asynchronously, one host's worth. Each asset type has one loader
/// (object templates, sprites and shipped text files are known from the start; others are registered); a load
/// completes in a later frame, and its handle owns the asset until it is released.
public sealed class AssetCatalog : IHostService
{
    readonly Dictionary<Type, Func<string, object?>> _loaders = [];
    readonly Dictionary<(Type Type, string Address), int> _holders = [];
    GameHost? _host;

    public void Attach(GameHost host)
    {
        _host = host;
        RegisterLoader<SceneObject>(address => host.Templates.Contains(address) ? host.Templates.Get(address) : null);
        RegisterLoader<Sprite>(address => host.GetService<SpriteLibrary>().FindSprite(address));
        RegisterLoader<string>(address => IsShippedPath(address) ? AppPaths.FindText(address) : null);
    }

    /// Sets (or replaces) how assets of type <typeparamref name="T"/> are found; the loader returns null for an
    /// address it does not know.
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class => _loaders[typeof(T)] = loader;

    /// Starts loading the asset of type <typeparamref name="T"/> at <paramref name="address"/>. The handle's task
    /// completes in the next frame's async phase with the asset, or fails with <see cref="KeyNotFoundException"/>
    /// when no loader knows the address (or with the loader's own exception).
    public AssetHandle<T> LoadAsync<T>(string address) where T : class
    {
        var handle = new AssetHandle<T>(this, address);
        handle.Start(Load<T>(address));
        return handle;
    }

    /// How many live handles hold the asset of type <typeparamref name="T"/> at <paramref name="address"/>.
    public int HolderCount<T>(string address) => _holders.GetValueOrDefault((typeof(T), address));

    async Task<T> Load<T>(string address) where T : class
    {
        await Async.Async.NextFrame();
        if (!_loaders.TryGetValue(typeof(T), out var loader))
            throw new KeyNotFoundException($"No loader for assets of type {typeof(T).Name} (address '{address}')");
        if (loader(address) is not T asset)
            throw new KeyNotFoundException($"No {typeof(T).Name} at address '{address}'");
        var key = (typeof(T), address);
        _holders[key] = _holders.GetValueOrDefault(key) + 1;
        return asset;
    }

    internal void Release<T>(string address)
    {
        var key = (typeof(T), address);
        int left = _holders.GetValueOrDefault(key) - 1;
        if (left > 0)
            _holders[key] = left;
        else
            _holders.Remove(key);
    }

    // Shipped files are read from inside the data folder only: an address never reaches the player's files.
    static bool IsShippedPath(string address)
    {
        if (string.IsNullOrWhiteSpace(address) || Path.IsPathRooted(address))
            return false;
        string root = Path.GetFullPath(AppPaths.DataFolder);
        string full = Path.GetFullPath(Path.Combine(root, address));
        return full.StartsWith(Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
