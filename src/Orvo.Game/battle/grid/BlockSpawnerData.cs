/*
 * Holds a spawner piece's weapon identity and the sides of its gates.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

public sealed class BlockSpawnerData
{
    public WeaponIdentityId IdentityId;
    /// <summary>
    /// Each instance gets its own list, starting with one left gate.
    /// </summary>
    public List<BlockDirection> LstGates = [BlockDirection.Left];
}
