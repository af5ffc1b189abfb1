using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Data;
using static Orvo.Game.Battle.Flow.ProjectileCarrierController;

namespace Orvo.Game.Battle.Flow;

/// Makes the carriers of spawner pieces, one per path, and the extra troops of a carrier that ends its path
/// with several: those copies are released one after another at a fixed interval from where it ended.
public sealed class ProjectileCarrierSpawner : ZkObject
{
    public const string CarrierPoolId = nameof(TroopRole.Shooter);

    public sealed class CloneJob
    {
        public string CarrierPoolId = "";
        public BlockSpawnerPath? Path;
        public List<TroopBuffInfo> LstCarrierBuff = [];
        public List<WeaponUpgradeInfo> LstWeaponUpgrade = [];
        public Vector3 BaseDir;
        public Direction RenderDirection = Direction.Right;
        public int PathIndex;
        public Vector2 SpawnPos;
        public int AmmoChannelId;
        public WeaponIdentityId IdentityId;
        public int Remaining;
        public float Timer;
    }

    [SerializeField] internal float _cloneIntervalSec = 0.1f;
    [NonSerialized] readonly List<CloneJob> _jobs = [];

    public IReadOnlyList<CloneJob> Jobs => _jobs;

    public override string GetPoolId() => "ProjectileCarrierSpawner";

    public override void UpdateDt(float dt)
    {
        for (int i = _jobs.Count - 1; i >= 0; i--)
        {
            var job = _jobs[i];
            job.Timer -= dt;
            while (job.Timer <= 0f && job.Remaining > 0)
            {
                SpawnCarrier(job);
                job.Remaining--;
                job.Timer += _cloneIntervalSec;
            }
            if (job.Remaining <= 0)
                _jobs.RemoveAt(i);
        }
    }

    /// The first carrier of a path, walking it from its first piece; none (with the reason logged) when the
    /// path, its spawner or the carrier template is missing.
    public Unit? SpawnCarrier(BlockSpawnerPath? path)
    {
        if (path is null || path.LstNodes.Count == 0)
        {
            Log.Error("Cannot spawn carrier: path is invalid.");
            return null;
        }
        if (path.Spawner is not { } spawner || !spawner.IsPresent())
        {
            Log.Error("Cannot spawn carrier: spawner is null.");
            return null;
        }
        var piece = spawner as BlockSpawner;
        int channel = piece?.WeaponChannelId ?? 0;
        var identity = piece?.IdentityId ?? VelkorUtils.NormalizeSpawnerIdentityId(spawner.Data?.Spawner);
        TryResolveCarrierPoolId(identity, out string poolId);
        if (!TryCreate(poolId, "Cannot spawn carrier", out var unit, out var controller))
            return null;
        var start = path.LstNodes[0].Block?.BlockUnit?.GetCenterPosition() ?? path.LstNodes[0].BlockCenterPos;
        controller.Setup(path, 0, start, null, Vector3.Zero, null, channel, identity);
        unit.Play();
        controller.PauseAttack(true);
        return unit;
    }

    /// Queues the copies of a carrier that ends its path with <paramref name="cloneCount"/> troops; the source
    /// goes on as the first of them.
    public void CloneCarrier(Unit? unit, int cloneCount, int pathIndex, Vector3 direction)
    {
        if (cloneCount < 2 || unit?.Controller is not ProjectileCarrierController controller)
            return;
        var p = unit.Transform.Position;
        _jobs.Add(new CloneJob
        {
            CarrierPoolId = CarrierPoolId,
            Path = controller.Path,
            LstCarrierBuff = CloneCarrierBuffList(controller.LstTroopBuff) ?? [],
            LstWeaponUpgrade = CloneWeaponUpgradeList(controller.LstWeaponUpgrade) ?? [],
            BaseDir = direction,
            RenderDirection = unit.Renderer?.Direction ?? Direction.Right,
            PathIndex = pathIndex,
            SpawnPos = new Vector2(p.X, p.Y),
            AmmoChannelId = controller.AmmoChannelId,
            IdentityId = controller.IdentityId,
            Remaining = cloneCount - 1,
            Timer = _cloneIntervalSec,
        });
    }

    Unit? SpawnCarrier(CloneJob? job)
    {
        if (job is null || string.IsNullOrEmpty(job.CarrierPoolId))
            return null;
        if (!TryCreate(job.CarrierPoolId, "Cannot clone carrier", out var unit, out var controller))
            return null;
        controller.Setup(job.Path, job.PathIndex, job.SpawnPos, job.LstCarrierBuff, job.BaseDir, job.LstWeaponUpgrade, job.AmmoChannelId, job.IdentityId);
        unit.Play();
        controller.PauseAttack(true);
        unit.Renderer?.Rotate(job.RenderDirection);
        return unit;
    }

    static bool TryCreate(string poolId, string prefix, out Unit unit, out ProjectileCarrierController controller)
    {
        unit = null!;
        controller = null!;
        var created = ZkObjectManager.Instance?.CreateUnit(poolId);
        if (created is null)
        {
            Log.Error(prefix + ": failed to create unit for pool '" + poolId + "'.");
            return false;
        }
        if (created.Controller is not ProjectileCarrierController carrier)
        {
            Log.Error(prefix + ": controller mismatch for pool '" + poolId + "'.");
            // A unit that cannot carry goes straight back to its pool instead of idling unseen.
            created.Delete();
            return false;
        }
        unit = created;
        controller = carrier;
        return true;
    }

    /// Every troop kind rides the one carrier template of the Shooter role.
    public static bool TryResolveCarrierPoolId(WeaponIdentityId identityId, out string poolId)
    {
        poolId = CarrierPoolId;
        return true;
    }

    public static List<TroopBuffInfo>? CloneCarrierBuffList(List<TroopBuffInfo>? list) => list?.Select(b => b.Clone()).ToList();

    public static List<WeaponUpgradeInfo>? CloneWeaponUpgradeList(List<WeaponUpgradeInfo>? list) => list?.Select(u => u.Clone()).ToList();
}
