using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class TroopsModel : LocalBaseModel
{
    public Dictionary<TroopRole, TroopData?>? TroopData = [];

    /// The role in each desk slot 0 to 2; None is an empty slot.
    public Dictionary<int, TroopRole>? DeskUnit = [];

    public int CastleLevel = 1;
    public int CastleHPLevel = 1;
}
