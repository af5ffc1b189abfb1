using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Engine;

// The pools: one family per kind, one pool per template id, each made on first use and kept for the scene.
// Every return is idempotent: an object already back in its pool is ignored, so no object goes to two owners.
public sealed partial class ZkObjectManager
{
    [NonSerialized] PoolFamily<Unit> _dctUnitPools = null!;
    [NonSerialized] PoolFamily<Projectile> _dctProjectilePools = null!;
    [NonSerialized] PoolFamily<Explosion> _dctExplosionPools = null!;
    [NonSerialized] PoolFamily<UnitEffectObject> _dctUnitEffectPools = null!;
    [NonSerialized] PoolFamily<VisualEffectObject> _dctVisualEffectPools = null!;
    [NonSerialized] PoolFamily<Weapon> _dctWeaponPools = null!;
    [NonSerialized] PoolFamily<UIEffectObject> _dctUIEffectPools = null!;
    [NonSerialized] VxObjectPool<DamageNumber>? _poolDamageNumber;
    [NonSerialized] readonly HashSet<Component> _idle = new(ReferenceEqualityComparer.Instance);

    [field: SerializeField] public Transform? UnitContainer { get; set; }
    [field: SerializeField] public Transform? ProjectileContainer { get; set; }
    [field: SerializeField] public Transform? ExplosionContainer { get; set; }
    [field: SerializeField] public Transform? UnitEffectContainer { get; set; }
    [field: SerializeField] public Transform? VisualEffectContainer { get; set; }
    [field: SerializeField] public Transform? WeaponContainer { get; set; }
    [field: SerializeField] public Transform? DamageNumberContainer { get; set; }
    [field: SerializeField] public Transform? UIEffectContainer { get; set; }

    void CreatePools()
    {
        _dctUnitPools = new PoolFamily<Unit>(this, id => ZkResourceManager?.GetUnit(id), () => UnitContainer ??= Container("Units"));
        _dctProjectilePools = new PoolFamily<Projectile>(this, id => ZkResourceManager?.GetProjectile(id), () => ProjectileContainer ??= Container("Projectiles"));
        _dctExplosionPools = new PoolFamily<Explosion>(this, id => ZkResourceManager?.GetExplosion(id), () => ExplosionContainer ??= Container("Explosions"));
        _dctUnitEffectPools = new PoolFamily<UnitEffectObject>(this, id => ZkResourceManager?.GetUnitEffectObject(id), () => UnitEffectContainer ??= Container("UnitEffects"));
        _dctVisualEffectPools = new PoolFamily<VisualEffectObject>(this, id => ZkResourceManager?.GetVisualEffectObject(id), () => VisualEffectContainer ??= Container("VisualEffects"));
        _dctWeaponPools = new PoolFamily<Weapon>(this, id => ZkResourceManager?.GetWeapon(id), () => WeaponContainer ??= Container("Weapons"));
        _dctUIEffectPools = new PoolFamily<UIEffectObject>(this, id => ZkResourceManager?.GetUIEffectObject(id), () => UIEffectContainer ??= Container("UIEffects"));
    }

    // A container the scene did not assign is made under the registry, so pooled objects stay in its scene.
    Transform Container(string name) => new SceneObject(name, Transform).Transform;

    public VxObjectPool<Unit> GetUnitPool(string id) => _dctUnitPools.GetPool(id);
    public VxObjectPool<Projectile> GetProjectilePool(string id) => _dctProjectilePools.GetPool(id);
    public VxObjectPool<Explosion> GetExplosionPool(string id) => _dctExplosionPools.GetPool(id);
    public VxObjectPool<UnitEffectObject> GetUnitEffectPool(string id) => _dctUnitEffectPools.GetPool(id);
    public VxObjectPool<VisualEffectObject> GetVisualEffectPool(string id) => _dctVisualEffectPools.GetPool(id);
    public VxObjectPool<Weapon> GetWeaponPool(string id) => _dctWeaponPools.GetPool(id);
    public VxObjectPool<UIEffectObject> GetUIEffectPool(string id) => _dctUIEffectPools.GetPool(id);

    /// A unit from the pool of <paramref name="id"/>, on the update list; null without a template. The caller
    /// sets it up and plays it.
    public Unit? CreateUnit(string id)
    {
        var unit = Listed(_dctUnitPools.Take(id));
        if (unit is not null)
            unit.IsDeleted = false;
        return unit;
    }
    public Projectile? CreateProjectile(string id) => Listed(_dctProjectilePools.Take(id));
    public Explosion? CreateExplosion(string id) => Listed(_dctExplosionPools.Take(id));
    public VisualEffectObject? CreateVisualEffect(string id) => Listed(_dctVisualEffectPools.Take(id));

    /// One of the shared effects, by its kind; none for <see cref="VisualEffectId.None"/>.
    public VisualEffectObject? CreateVisualEffect(VisualEffectId id) => PoolId(id) is { } name ? CreateVisualEffect(name) : null;

    // Spelled out rather than formatted, so a death or a drop does not allocate its effect's name.
    static string? PoolId(VisualEffectId id) => id switch
    {
        VisualEffectId.Disappear => nameof(VisualEffectId.Disappear),
        VisualEffectId.BlockDrop => nameof(VisualEffectId.BlockDrop),
        VisualEffectId.TroopSpawn => nameof(VisualEffectId.TroopSpawn),
        VisualEffectId.StoneBreak => nameof(VisualEffectId.StoneBreak),
        _ => null,
    };

    public UIEffectObject? CreateUIEffect(string id) => Listed(_dctUIEffectPools.Take(id));

    /// The UI effect of <paramref name="id"/> by its value name; none for <see cref="UIEffectId.None"/>.
    public UIEffectObject? CreateUIEffect(UIEffectId id) => id == UIEffectId.None ? null : CreateUIEffect(id.ToString());

    /// A unit effect from its pool; its unit steps it, so it does not go on the update list.
    public UnitEffectObject? CreateUnitEffect(string id) => _dctUnitEffectPools.Take(id);

    /// A weapon from its pool; its unit steps it, so it does not go on the update list.
    public Weapon? CreateWeapon(string id) => _dctWeaponPools.Take(id);

    T? Listed<T>(T? obj) where T : ZkObject
    {
        if (obj is not null)
            AddObject(obj);
        return obj;
    }

    /// Resets the unit, counts the return, takes it off the update list and the indexes, and pools it.
    public void ReturnUnit(Unit? unit)
    {
        if (!unit.IsPresent() || _idle.Contains(unit))
            return;
        unit.Reset();
        unit.PoolReturnCount++;
        // A unit returned without its own delete still leaves the indexes: no target finder may meet it idle.
        RemoveUnitFromFilter(unit);
        Give(_dctUnitPools, unit.GetPoolId(), unit);
    }

    public void ReturnProjectile(Projectile? projectile) => Give(_dctProjectilePools, projectile?.GetPoolId(), projectile);
    public void ReturnExplosion(Explosion? explosion) => Give(_dctExplosionPools, explosion?.GetPoolId(), explosion);
    public void ReturnVisualEffect(VisualEffectObject? visualEffect) => Give(_dctVisualEffectPools, visualEffect?.GetPoolId(), visualEffect);
    public void ReturnUIEffect(UIEffectObject? uiEffect) => Give(_dctUIEffectPools, uiEffect?.GetPoolId(), uiEffect);

    /// Gives a unit effect back to the pool of its own id.
    public void ReturnUnitEffect(UnitEffectObject? unitEffect) => GiveComponent(_dctUnitEffectPools, unitEffect?.Id, unitEffect);

    /// Resets the weapon (its subscribers go) and gives it back to the pool of its own id.
    public void ReturnWeapon(Weapon? weapon)
    {
        if (!weapon.IsPresent() || _idle.Contains(weapon))
            return;
        weapon.Reset();
        GiveComponent(_dctWeaponPools, weapon.Id, weapon);
    }

    void Give<T>(PoolFamily<T> family, string? id, T? obj) where T : ZkObject
    {
        if (!obj.IsPresent() || _idle.Contains(obj))
            return;
        RemoveObject(obj);
        GiveComponent(family, id, obj);
    }

    void GiveComponent<T>(PoolFamily<T> family, string? id, T? obj) where T : Component
    {
        if (!obj.IsPresent() || !_idle.Add(obj))
            return;
        family.GetPool(id).Remove(obj);
    }

    public void InitUnitPool(string id, int count) => _dctUnitPools.Prefill(id, count);
    public void InitProjectilePool(string id, int count) => _dctProjectilePools.Prefill(id, count);
    public void InitExplosionPool(string id, int count) => _dctExplosionPools.Prefill(id, count);
    public void InitUnitEffectPool(string id, int count) => _dctUnitEffectPools.Prefill(id, count);
    public void InitVisualEffectPool(string id, int count) => _dctVisualEffectPools.Prefill(id, count);
    public void InitWeaponPool(string id, int count) => _dctWeaponPools.Prefill(id, count);
    public void InitUIEffectPool(string id, int count) => _dctUIEffectPools.Prefill(id, count);

    /// Fills the pools of what <paramref name="weapon"/> fires (its projectile and the projectile's explosion,
    /// or the blast of its strike) with at least <paramref name="count"/> each, so its shots make nothing during a battle.
    public void WarmShotPools(Weapon? weapon, int count)
    {
        // A melee weapon may blow up where it strikes, as a bomb does when it reaches the hero.
        if (weapon?.Data.MeleeData is { ExplosionId.Length: > 0 } melee)
            _dctExplosionPools.Prefill(melee.ExplosionId, count);
        if (weapon?.Data.RangedData is not { } ranged || string.IsNullOrEmpty(ranged.ProjectileId))
            return;
        WarmShots(ranged.ProjectileId, ranged, count);
        if (ranged.ProjectileData is { ExplosionId.Length: > 0 } shot)
            _dctExplosionPools.Prefill(shot.ExplosionId, count);
    }

    /// Fills the pool of <paramref name="projectileId"/> with at least <paramref name="count"/> shots that fly
    /// as <paramref name="firedBy"/>'s do: an ammo item names its own projectile, but the weapon that fires it
    /// lends the shot its data, flight included. Without a ranged weapon the pool is only filled.
    public void WarmAmmoShotPool(string projectileId, Weapon? firedBy, int count)
    {
        if (string.IsNullOrEmpty(projectileId))
            return;
        if (firedBy?.Data.RangedData is { } ranged)
            WarmShots(projectileId, ranged, count);
        else
            _dctProjectilePools.Prefill(projectileId, count);
    }

    void WarmShots(string projectileId, WeaponRangedData ranged, int count)
    {
        _dctProjectilePools.Prefill(projectileId, count);
        // A shot without a flight of its own flies straight, as its setup would make it.
        var type = ranged.ProjectileData?.FlyConfigure?.Type ?? ProjectileFlyType.Straight;
        var shots = _dctProjectilePools.GetPool(projectileId).AllObjects;
        for (int i = 0; i < shots.Count; i++)
            shots[i].PrepareFlight(type);
    }

    /// Fills the shot pools of the weapons that the units of <paramref name="id"/>'s pool carry, once a unit of
    /// that pool exists (after <see cref="InitUnitPool"/>).
    public void WarmUnitShotPools(string id, int count)
    {
        if (FindPooledUnit(id) is not { } unit)
            return;
        unit.SceneObject.GetComponentsInChildren(_weaponScratch, includeInactive: true);
        foreach (var weapon in _weaponScratch)
            WarmShotPools(weapon, count);
        _weaponScratch.Clear();
    }

    [NonSerialized] readonly List<Weapon> _weaponScratch = [];

    /// A unit of the pool of <paramref name="id"/>, idle or playing; none before the pool made one.
    public Unit? FindPooledUnit(string id)
    {
        var units = _dctUnitPools.GetPool(id).AllObjects;
        return units.Count > 0 ? units[0] : null;
    }

    VxObjectPool<DamageNumber> DamageNumberPool =>
        _poolDamageNumber ??= new VxObjectPool<DamageNumber>(ZkResourceManager?.GetDamageNumber(), DamageNumberContainer ??= Container("DamageNumbers"));

    /// A floating damage number from its pool; null without a template.
    public DamageNumber? GetDamageNumber()
    {
        var number = DamageNumberPool.Get();
        if (number is not null)
            _idle.Remove(number);
        return number;
    }

    public void ReturnDamageNumber(DamageNumber? damageNumber)
    {
        if (damageNumber.IsPresent() && _idle.Add(damageNumber))
            DamageNumberPool.Remove(damageNumber);
    }

    public void InitDamageNumberPool(int count) => DamageNumberPool.Preload(count);

    /// The pools of one kind, one per template id.
    sealed class PoolFamily<T>(ZkObjectManager owner, Func<string, SceneObject?> lookup, Func<Transform> container)
        where T : Component
    {
        readonly Dictionary<string, VxObjectPool<T>> _pools = new(StringComparer.Ordinal);
        readonly List<T> _prefill = [];

        // Asks the template source once per id; an unknown id keeps a pool that hands out nothing.
        public VxObjectPool<T> GetPool(string? id)
        {
            id ??= "";
            if (!_pools.TryGetValue(id, out var pool))
            {
                var template = lookup(id)?.GetComponent<T>();
                pool = new VxObjectPool<T>(template, container());
                _pools[id] = pool;
            }
            return pool;
        }

        public T? Take(string? id)
        {
            var obj = GetPool(id).Get();
            if (obj is not null)
                owner._idle.Remove(obj);
            return obj;
        }

        public void Prefill(string? id, int count)
        {
            var pool = GetPool(id);
            // A pool already this full is left alone: the next wave's prepare touches nothing.
            if (pool.InactiveCount >= count)
                return;
            for (int i = 0; i < count; i++)
            {
                if (pool.Get() is { } obj)
                    _prefill.Add(obj);
            }
            foreach (var obj in _prefill)
            {
                owner._idle.Add(obj);
                pool.Remove(obj);
            }
            _prefill.Clear();
        }
    }
}
