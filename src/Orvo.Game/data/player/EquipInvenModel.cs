using System.Text.Json.Serialization;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class EquipInvenModel : LocalBaseModel
{
    public List<EquipItemInfo> Items = [];

    /// The last grant paid into this inventory (<see cref="IGrantPayee"/>); left out of the record until the
    /// first, so a record that never took one reads and writes as before.
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long LastGrant;
}
