namespace Orvo.Game.Core.Save;

/// The saved record of an inventory: every item ever added (also those back at 0), a new-items mark, the
/// running total and an optional limit on it (0 or less: none).
public class InventoryModel<P> : LocalBaseModel
{
    public Dictionary<string, InventoryItem<P>> AllItems = [];
    public bool IsNew = true;
    public int TotalCount;
    public int LimitCount;
}
