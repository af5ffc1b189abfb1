using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A classic spawner path: the nodes traced from one spawner gate through connected pieces, the ids it
/// collects and its troop count. Nothing of the live game builds one.
public sealed class BlockSpawnerPath
{
    public BlockUnit? Spawner;
    public IBlockGate? Gate;
    public List<BlockPathNode> LstNodes = [];
    public Dictionary<TroopBuffId, bool> DctTroopBuffId = [];
    public Dictionary<PowerupId, bool> DctPowerupId = [];
    public Dictionary<WeaponUpgradeId, bool> DctWeaponUpgradeId = [];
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

    // Troop buffs, power-ups and weapon upgrades never ride a path in this game: each refuses and keeps nothing.
    public bool IsCanAddTroopBuff(TroopBuffId id) => false;

    public bool AddTroopBuff(TroopBuffId id) => false;

    public bool IsCanAddPowerup(PowerupId id) => false;

    public bool AddPowerup(PowerupId id) => false;

    public bool IsCanAddWeaponUpgrade(ConfigWeaponUpgradeRecord? record) => false;

    public bool AddWeaponUpgrade(ConfigWeaponUpgradeRecord? record) => false;
}
