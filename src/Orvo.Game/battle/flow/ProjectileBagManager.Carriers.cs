using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Flow;

// The admission of spawner carriers: a carrier at the pipe mouth enters only with a reserved place, else it
// waits in line and the bag lets it in as places free up.
public sealed partial class ProjectileBagManager
{
    [NonSerialized] readonly Queue<ProjectileCarrierController> _waitingCarriers = new();
    [NonSerialized] readonly HashSet<int> _waitingCarrierIds = [];

    public int WaitingCarrierCount => _waitingCarrierIds.Count;

    /// Lets a carrier into the pipe when a place can be reserved; otherwise it waits once in line and false.
    /// A carrier already waiting is refused, so a second call cannot admit it twice.
    public bool AddCarrier(ProjectileCarrierController? carrier)
    {
        if (carrier is null)
            return false;
        CleanupWaitingCarriers();
        if (_waitingCarrierIds.Contains(carrier.SceneObject.InstanceId))
            return false;
        if (!TryAcquireIncomingSlot())
        {
            EnqueueWaitingCarrier(carrier);
            return false;
        }
        carrier.ChangeState(ProjectileCarrierController.State.InGreenPipe);
        return true;
    }

    /// A landed carrier frees its place and becomes one ammo item of its channel.
    public bool TryCollectProjectile(ProjectileCarrierController? carrier)
    {
        if (carrier is null)
            return false;
        _inTransitCount = Math.Max(0, _inTransitCount - 1);
        TryReleaseWaitingCarriers();
        AddProjectileAmmo(carrier.CreateProjectileAmmoRuntime());
        TryReleaseWaitingCarriers();
        return true;
    }

    public void RemoveWaitingCarrierIfQueued(ProjectileCarrierController? carrier)
    {
        if (carrier is not null)
            _waitingCarrierIds.Remove(carrier.SceneObject.InstanceId);
    }

    public bool IsCarrierWaiting(ProjectileCarrierController carrier) => _waitingCarrierIds.Contains(carrier.SceneObject.InstanceId);

    void EnqueueWaitingCarrier(ProjectileCarrierController carrier)
    {
        if (_waitingCarrierIds.Add(carrier.SceneObject.InstanceId))
            _waitingCarriers.Enqueue(carrier);
    }

    static bool IsGone(ProjectileCarrierController? carrier) => carrier is null || !carrier.IsPresent() || carrier.Unit is not { } unit || !unit.SceneObject.ActiveInHierarchy;

    void CleanupWaitingCarriers()
    {
        if (_waitingCarriers.Count == 0)
            return;
        int count = _waitingCarriers.Count;
        for (int i = 0; i < count; i++)
        {
            var carrier = _waitingCarriers.Dequeue();
            if (!IsGone(carrier))
                _waitingCarriers.Enqueue(carrier);
        }
        _waitingCarrierIds.IntersectWith(_waitingCarriers.Select(c => c.SceneObject.InstanceId));
    }

    void TryReleaseWaitingCarriers()
    {
        CleanupWaitingCarriers();
        // Each carrier is looked at once per call, so one that cannot get a place does not spin here.
        int budget = _waitingCarriers.Count;
        while (budget-- > 0 && _waitingCarriers.Count > 0 && _maxVisibleProjectiles > 0 && _ammoCount + _inTransitCount < _maxVisibleProjectiles)
        {
            var carrier = _waitingCarriers.Dequeue();
            if (IsGone(carrier) || !_waitingCarrierIds.Remove(carrier.SceneObject.InstanceId))
                continue;
            _inTransitCount++;
            carrier.ChangeState(ProjectileCarrierController.State.InGreenPipe);
        }
    }

    void ClearWaitingCarriers()
    {
        _waitingCarriers.Clear();
        _waitingCarrierIds.Clear();
    }
}
