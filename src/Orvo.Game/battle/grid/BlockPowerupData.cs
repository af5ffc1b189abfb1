/*
 * Names the powerup a piece carries, held in BlockUnitData.Powerup.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

public sealed class BlockPowerupData
{
    public PowerupId Id;
}
