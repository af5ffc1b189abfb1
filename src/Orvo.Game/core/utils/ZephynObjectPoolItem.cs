using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// An item of a <see cref="ZephynObjectPool"/>; deactivating it, by any means, returns it to its pool.
public class ZephynObjectPoolItem : Component
{
    [SerializeField] ZephynObjectPool? _poolManager;

    public ZephynObjectPool? PoolManager => _poolManager;

    public void Init(ZephynObjectPool pool) => _poolManager = pool;

    protected override void OnDeactivate()
    {
        if (_poolManager.IsPresent())
            _poolManager.Disable(this);
    }
}
