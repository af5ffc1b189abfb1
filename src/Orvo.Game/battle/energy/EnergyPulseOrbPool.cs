/*
 * Launches pulse orbs along world paths and passes each arrival to one callback. Setup has to run
 * with a prefab assigned before TrySpawn can succeed, since it builds the object pool. A launched
 * orb stays in _active until it calls NotifyArrived, which reports the energy and returns the orb,
 * or until ForceClearActive takes all orbs back at once.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The orbs of source pulses, pooled: each runs one route from a source to a powered weapon's port and
/// reports its energy there.
public sealed class EnergyPulseOrbPool : Component, IEnergyPulseOrbPool
{
    [SerializeField] internal EnergyPulseOrbView _orbPrefab = null!;
    [SerializeField] internal Transform? _container;
    [SerializeField] internal int _preloadCount = 24;
    [NonSerialized] VxObjectPool<EnergyPulseOrbView>? _pool;
    [NonSerialized] Action<int, int, float>? _onOrbArrived;
    [NonSerialized] readonly HashSet<EnergyPulseOrbView> _active = [];
    [NonSerialized] readonly List<EnergyPulseOrbView> _clearBuffer = [];

    public EnergyPulseOrbView OrbPrefab
    {
        get => _orbPrefab;
        set => _orbPrefab = value;
    }

    public int PreloadCount
    {
        get => _preloadCount;
        set => _preloadCount = value;
    }

    /// Always -1: the pool grows on demand.
    public int AvailableCount => -1;

    public IReadOnlyCollection<EnergyPulseOrbView> Active => _active;

    public bool HasPool => _pool is not null;

    public void Setup(Action<int, int, float>? onArrived)
    {
        // The callback is replaced on every call, while the pool below is built once. A prefab or
        // preload count changed after that has no effect on the existing pool.
        _onOrbArrived = onArrived;
        if (_pool is not null)
            return;
        if (_orbPrefab is null)
        {
            Log.Warning("[EnergyPulseOrbPool] Missing orb prefab.");
            return;
        }
        _pool = new VxObjectPool<EnergyPulseOrbView>(_orbPrefab, _container ?? Transform);
        if (_preloadCount > 0)
            _pool.Preload(_preloadCount);
        // The set of those in flight grows with the first of them otherwise, in the middle of a wave.
        _active.EnsureCapacity(_preloadCount);
        _clearBuffer.EnsureCapacity(_preloadCount);
    }

    void IEnergyPulseOrbPool.Setup(Action<int, int, float> onArrived) => Setup(onArrived);

    public bool TrySpawn(EnergyElementType element, List<Vector3>? worldPath, int channelId, int portIndex, float energyAmount)
    {
        // Get comes last in the test, so a missing or too short path takes no orb out of the pool.
        // A route needs two points: the orb is placed on the first and heads for the second.
        if (worldPath is null || _pool is null || worldPath.Count < 2 || _pool.Get() is not { } orb)
            return false;
        // Has to precede Spawn, which refuses an orb without a pool.
        orb.Pool = this;
        if (orb.Spawn(element, worldPath, channelId, portIndex, energyAmount))
        {
            _active.Add(orb);
            return true;
        }
        // The refused orb never entered _active, so it only has to go back to the pool.
        _pool.Remove(orb);
        return false;
    }

    bool IEnergyPulseOrbPool.TrySpawn(EnergyElementType element, List<Vector3> worldPath, int channelId, int portIndex, float energyAmount) =>
        TrySpawn(element, worldPath, channelId, portIndex, energyAmount);

    public void NotifyArrived(EnergyPulseOrbView? orb, int channelId, int portIndex, float energyAmount)
    {
        // The listener runs before the orb is returned, so it still finds this orb in Active.
        _onOrbArrived?.Invoke(channelId, portIndex, energyAmount);
        ReturnToPool(orb);
    }

    public void ReturnToPool(EnergyPulseOrbView? orb)
    {
        if (orb is null)
            return;
        _active.Remove(orb);
        _pool?.Remove(orb);
    }

    /// Every orb in flight vanishes and reports nothing.
    public void ForceClearActive()
    {
        if (_active.Count > 0 && _pool is not null)
        {
            // The loop walks a copy, so _active may change while the orbs are despawned.
            _clearBuffer.Clear();
            _clearBuffer.AddRange(_active);
            foreach (var orb in _clearBuffer)
            {
                orb.ForceDespawn();
                _pool.Remove(orb);
            }
            _clearBuffer.Clear();
        }
        _active.Clear();
    }
}
