/*
 * Names the troop buff a piece carries, held in BlockUnitData.TroopBuff.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

public sealed class BlockTroopBuffData
{
    public TroopBuffId Id;
}
