using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Hud;

/// A pool of one kind of reward item; each call takes an item and plays one flight with it.
public abstract class UIGlobalObjAnimController<T> : Component where T : UIGlobalObjectAnim
{
    public ZephynObjectPool _pool = null!;

    /// An active item from the pool; null when the pool has no template.
    protected T? Take() => _pool.Get()?.GetComponent<T>();

    /// Completes when the item's flight is over (at once when nothing can play).
    public async Task Play(UIGlobalObjectAnim.Param p)
    {
        if (Take() is { } item)
            await item.Play(p);
    }
}
