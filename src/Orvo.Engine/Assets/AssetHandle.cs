namespace Orvo.Engine.Assets;

/// One load of an asset by address (see <see cref="AssetCatalog.LoadAsync{T}"/>): it holds the asset from the
/// moment the load succeeds until <see cref="Release"/>.
public sealed class AssetHandle<T> where T : class
{
    readonly AssetCatalog _catalog;
    Task<T>? _task;
    bool _released;

    internal AssetHandle(AssetCatalog catalog, string address)
    {
        _catalog = catalog;
        Address = address;
    }

    public string Address { get; }

    /// Completes with the asset once loaded, or fails with what the load raised.
    public Task<T> Task => _task ?? throw new InvalidOperationException("The load has not started");

    public bool IsDone => _task?.IsCompleted ?? false;

    /// The asset once the load has succeeded; null while loading, after a failure and after release.
    public T? Result => !_released && _task is { IsCompletedSuccessfully: true } t ? t.Result : null;

    /// True while the handle holds a loaded asset.
    public bool IsValid => Result is not null;

    internal void Start(Task<T> task) => _task = task;

    /// Lets go of the asset; a handle released twice, or whose load failed or is still running, does nothing.
    public void Release()
    {
        if (!IsValid)
            return;
        _released = true;
        _catalog.Release<T>(Address);
    }
}
