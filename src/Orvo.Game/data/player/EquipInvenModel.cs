using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class EquipInvenModel : LocalBaseModel
{
    public List<EquipItemInfo> Items = [];
}
