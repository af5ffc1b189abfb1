/*
 * Names the castle tech a piece carries, held in BlockUnitData.CastleTech.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

public sealed class BlockCastleTechData
{
    public CastleTechId Id;
}
