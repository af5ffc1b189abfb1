using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Scene;

/// Loads assets by address through the host's asset catalog, handing the asset and its load handle to the caller.
/// A failed load (an address nothing answers) fails the returned task with the catalog's exception.
public static class ZephynAssetLoader
{
    /// Loads the asset at <paramref name="address"/>, then calls <paramref name="callback"/> with it and
    /// <paramref name="handleCallback"/> with the handle (the caller's only way to release the asset later). An
    /// exception from the load or a callback ends the load there and fails the task with it.
    public static async Task LoadAssetAsync<T>(string address, Action<T>? callback, Action<AssetHandle<T>>? handleCallback) where T : class
    {
        var handle = GameHost.Current.GetService<AssetCatalog>().LoadAsync<T>(address);
        var asset = await handle.Task;
        callback?.Invoke(asset);
        handleCallback?.Invoke(handle);
    }

    /// Loads the asset at <paramref name="address"/>; its handle is never handed out, so the asset stays loaded.
    public static Task<T> LoadAssetAsync<T>(string address) where T : class =>
        GameHost.Current.GetService<AssetCatalog>().LoadAsync<T>(address).Task;
}
