using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;

namespace Orvo.Game.Puzzle.Pieces;

/// A classic spawner piece: when it spawns, one carrier starts along each of its paths. Nothing of the live
/// game traces its paths; a battle fixture hands it paths of its own.
public sealed class BlockSpawner : BlockUnit
{
    [NonSerialized] readonly List<BlockSpawnerPath> _lstPaths = [];

    /// The ammo channel the carriers of this piece deliver to; 0 for none.
    public int WeaponChannelId { get; set; }

    public WeaponIdentityId IdentityId => VelkorUtils.NormalizeSpawnerIdentityId(Data?.Spawner);

    public IReadOnlyList<BlockSpawnerPath> LstPaths => _lstPaths;

    public void AddPath(BlockSpawnerPath path) => _lstPaths.Add(path);

    public void ClearPaths() => _lstPaths.Clear();

    public override List<BlockSpawnerPath> GetPaths() => [.. _lstPaths];

    /// Sends one carrier down each path; returns how many started.
    public int Spawn()
    {
        int started = 0;
        var spawner = GamePlayManager.Instance?.ProjectileCarrierSpawner;
        foreach (var path in _lstPaths)
        {
            if (spawner?.SpawnCarrier(path) is null)
                Log.Error(string.Format("Spawner failed to spawn carrier. identity={0}, channel={1}", IdentityId, WeaponChannelId));
            else
                started++;
        }
        return started;
    }

    public override void OnTroopMovingTrigger(Component carrierController) { }

    public override void PlayLockDragEffect() { }
}
