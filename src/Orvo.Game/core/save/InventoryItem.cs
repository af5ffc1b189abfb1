using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core.Save;

/// One counted item of an inventory, with its times in Unix seconds and a parameter of its own.
public class InventoryItem<P>
{
    public int Count;
    public long CreateTime;
    public long LastUpdate;
    public P? Param;

    public InventoryItem()
    {
        CreateTime = DateUtils.UtcSecondNow;
        LastUpdate = CreateTime;
    }
}
