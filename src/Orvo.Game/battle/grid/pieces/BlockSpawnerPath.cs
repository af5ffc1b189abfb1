using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A classic spawner path: the nodes traced from one spawner gate through connected pieces, the ids it
/// collects and its troop count. Nothing of the live game builds one.
public sealed class BlockSpawnerPath
{
    public BlockUnit? Spawner;
    public IBlockGate? Gate;
    public List<BlockPathNode> LstNodes = [];
    public Dictionary<CastleTechId, bool> DctCastleTechId = [];
    public int TroopCount = 1;

    public BlockSpawnerPath(BlockUnit? spawner, IBlockGate? gate)
    {
        Spawner = spawner;
        Gate = gate;
    }

    public bool IsCanAddCastleTech(CastleTechId id) => id != CastleTechId.None && !DctCastleTechId.ContainsKey(id);

    public bool AddCastleTech(CastleTechId id)
    {
        if (!IsCanAddCastleTech(id))
            return false;
        DctCastleTechId[id] = true;
        return true;
    }
}
