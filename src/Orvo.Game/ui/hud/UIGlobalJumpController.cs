namespace Orvo.Game.UI.Hud;

/// A pool of jumping reward items, with the collect and spend flights.
public abstract class UIGlobalJumpController<T> : UIGlobalObjAnimController<T> where T : UIGlobalJumpItem
{
    public async Task PlayCollectItem(UIGlobalObjectAnim.Param param)
    {
        if (Take() is { } item)
            await item.PlayCollectItem(param);
    }

    public async Task PlaySpendItem(UIGlobalObjectAnim.Param param)
    {
        if (Take() is { } item)
            await item.PlaySpendItem(param);
    }
}
