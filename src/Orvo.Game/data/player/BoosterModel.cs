/*
 * Saved boost pack states by pack id; PlayerBooster works on copies and writes them back.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class BoosterModel : LocalBaseModel
{
    public Dictionary<BoostPackId, BoosterModelInfo> DictBoostPackActive = [];
}
