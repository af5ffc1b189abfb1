using System.Text.Json.Serialization;

namespace Orvo.Game.Core.Save;

/// The saved record of an inventory: every item ever added (also those back at 0), a new-items mark, the
/// running total and an optional limit on it (0 or less: none).
public class InventoryModel<P> : LocalBaseModel
{
    public Dictionary<string, InventoryItem<P>> AllItems = [];
    public bool IsNew = true;
    public int TotalCount;
    public int LimitCount;

    /// The last grant paid into this inventory (<see cref="IGrantPayee"/>); left out of the record until the
    /// first, so a record that never took one reads and writes as before.
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long LastGrant;
}
