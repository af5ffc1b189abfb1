using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The carriers of full weapons' emissions, pooled: a carrier falls from its weapon, is caught into the green
/// pipe and delivers its payload to the bag, the hero or a source.
public sealed class EnergyProjectileCarrierPool : Component, IEnergyCarrierPool
{
    [SerializeField] internal EnergyProjectileCarrierView _carrierPrefab = null!;
    [SerializeField] internal Transform? _container;
    [SerializeField] internal int _preloadCount = 24;
    [NonSerialized] IEnergyBattleMap? _map;
    [NonSerialized] IEnergyAmmoBag? _bag;
    [NonSerialized] VxObjectPool<EnergyProjectileCarrierView>? _pool;
    [NonSerialized] readonly HashSet<EnergyProjectileCarrierView> _active = [];
    // A bag's worth of carriers: as the bag frees places they refill it at once.
    [SerializeField] internal int _maxWaitingAtMouth = 5;
    [NonSerialized] int _waitingAtMouth;
    [NonSerialized] readonly List<EnergyProjectileCarrierView> _clearBuffer = [];

    public EnergyProjectileCarrierView CarrierPrefab
    {
        get => _carrierPrefab;
        set => _carrierPrefab = value;
    }

    public int PreloadCount
    {
        get => _preloadCount;
        set => _preloadCount = value;
    }

    /// Always -1: the pool grows on demand.
    public int AvailableCount => -1;

    public int ActiveCount => _active.Count;

    public IReadOnlyCollection<EnergyProjectileCarrierView> Active => _active;

    public bool HasPool => _pool is not null;

    // The icon look-up builds its names as strings; carriers respawn many times a second with the same few
    // weapons, so the pool remembers each answer (none included) for the resources it was found in, for all
    // of its carriers, and learns the board's weapons before the battle.
    [NonSerialized] readonly Dictionary<(string, EnergyWeaponOutputType), Sprite?> _iconCache = [];
    [NonSerialized] VelkorResourceManager? _iconCacheResources;

    /// The icon of a carrier of <paramref name="weaponId"/> with <paramref name="outputType"/>
    /// (<see cref="EnergyProjectileCarrierView.ResolveIconSprite"/>), looked up once per pair.
    public Sprite? IconSprite(string? weaponId, EnergyWeaponOutputType outputType)
    {
        var resources = VelkorResourceManager.Instance;
        if (!ReferenceEquals(resources, _iconCacheResources))
        {
            _iconCache.Clear();
            _iconCacheResources = resources;
        }
        var key = (weaponId ?? "", outputType);
        if (!_iconCache.TryGetValue(key, out var sprite))
            _iconCache[key] = sprite = EnergyProjectileCarrierView.ResolveIconSprite(weaponId, outputType);
        return sprite;
    }

    /// Looks up the icons of the carriers these weapons will emit, so the battle's first carriers look up none.
    public void Warm(IReadOnlyList<EnergyWeaponRuntime> weapons)
    {
        for (int i = 0; i < weapons.Count; i++)
        {
            if (weapons[i] is { } weapon)
                IconSprite(weapon.WeaponId, weapon.OutputType);
        }
    }

    /// Keeps each argument given (a missing one leaves the previous), and makes the view pool once.
    public void Setup(IEnergyBattleMap? map, IEnergyAmmoBag? bag)
    {
        if (map != null)
            _map = map;
        if (bag != null)
            _bag = bag;
        if (_pool is not null)
            return;
        if (_carrierPrefab is null)
        {
            Log.Warning("[EnergyProjectileCarrierPool] Missing carrier prefab.");
            return;
        }
        _pool = new VxObjectPool<EnergyProjectileCarrierView>(_carrierPrefab, _container ?? Transform);
        if (_preloadCount > 0)
            _pool.Preload(_preloadCount);
        // The set of those in flight grows with the first of them otherwise, in the middle of a wave.
        _active.EnsureCapacity(_preloadCount);
        _clearBuffer.EnsureCapacity(_preloadCount);
    }

    public bool TrySpawn(Vector3 start, EnergyProjectileCarrierPayload payload)
    {
        if (_pool?.Get() is not { } view)
            return false;
        view.Setup(this, _map, _bag);
        if (view.Spawn(start, payload))
        {
            _active.Add(view);
            return true;
        }
        _pool.Remove(view);
        return false;
    }

    /// How many carriers may hang at the pipe's mouth waiting for a bag place; one more finds the line full and
    /// is lost, so weapons that out-produce the hero cannot heap carriers there for the rest of the battle.
    public int MaxWaitingAtMouth
    {
        get => _maxWaitingAtMouth;
        set => _maxWaitingAtMouth = Math.Max(0, value);
    }

    public int WaitingAtMouthCount => _waitingAtMouth;

    /// A place in the line at the mouth, or false when the line is full.
    internal bool TryJoinMouthLine()
    {
        if (_waitingAtMouth >= _maxWaitingAtMouth)
            return false;
        _waitingAtMouth++;
        return true;
    }

    internal void LeaveMouthLine() => _waitingAtMouth = Math.Max(0, _waitingAtMouth - 1);

    public void ReturnToPool(EnergyProjectileCarrierView? carrier)
    {
        if (carrier is null)
            return;
        _active.Remove(carrier);
        _pool?.Remove(carrier);
    }

    /// Every carrier in flight vanishes without delivering, giving back any bag place it held.
    public void ForceClearActive()
    {
        if (_active.Count > 0 && _pool is not null)
        {
            _clearBuffer.Clear();
            _clearBuffer.AddRange(_active);
            foreach (var view in _clearBuffer)
            {
                view.ForceDespawn();
                _pool.Remove(view);
            }
            _clearBuffer.Clear();
        }
        _active.Clear();
        _waitingAtMouth = 0;
    }
}
