using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Projectiles;

/// A pooled shot. Set up from a <see cref="ProjectileData"/> and a flight target, it moves by its flight,
/// damages by its <see cref="TargetStrategy"/>, may deal stay damage, and ends by exploding (its strategy's
/// damage and an optional explosion), by the end of a bounce chain or by a split; then it lingers for
/// <see cref="DestroyDelay"/> or goes straight back to its pool.
public partial class Projectile : ZkObject
{
    static readonly ProjectileData DefaultData = new();

    [NonSerialized] protected ProjectileData _data = DefaultData;
    [NonSerialized] protected ProjectileFly? _fly;
    [NonSerialized] protected readonly FlyTargetParam _param = new();
    [NonSerialized] protected float _timer;
    [NonSerialized] protected float _stayTimer;
    [NonSerialized] protected int _collisionCount;
    [NonSerialized] float _destroyTimer;
    [NonSerialized] protected Weapon? _weapon;
    [NonSerialized] protected Unit? _unitSource;
    [NonSerialized] protected DealDamageRuntime? _colliderDamageRuntime;
    [NonSerialized] protected DealDamageRuntime? _stayDamageRuntime;
    [NonSerialized] DealDamageRuntime? _explosionColliderDamageRuntime;
    [NonSerialized] DealDamageRuntime? _explosionStayDamageRuntime;
    [NonSerialized] FlyConfigure? _flyConfigureOverride;
    [NonSerialized] Action<Unit>? _onTargetEnter;
    [NonSerialized] Action? _onFlyComplete;
    [NonSerialized] Action<bool>? _onEnableWeapon;

    // Packages the projectile re-arms at every set-up, and the scaled copy its hits hand out.
    [NonSerialized] readonly DealDamageRuntime _ownHit = new();
    [NonSerialized] readonly DealDamageRuntime _ownStay = new();
    [NonSerialized] readonly DealDamageRuntime _ownExplosionHit = new();
    [NonSerialized] readonly DealDamageRuntime _ownExplosionStay = new();
    [NonSerialized] readonly DealDamageRuntime _scaled = new();

    /// The pool id.
    [field: SerializeField]
    public string Id { get; set; } = "";

    [field: SerializeField]
    public ProjectileTargetStrategy TargetStrategy { get; set; } = ProjectileTargetStrategy.FinishOnlyTarget;

    /// An optional finder on the projectile; it takes the firing weapon's filters.
    [field: SerializeField]
    public Radar? Radar { get; set; }

    [field: SerializeField]
    public ProjectileSound? Sound { get; set; }

    [field: SerializeField]
    public TrailRenderer? Trail { get; set; }

    /// Seconds it lingers, doing nothing, after it ends.
    [field: SerializeField]
    public float DestroyDelay { get; set; }

    public ProjectileData Data => _data;

    /// The current flight target (the projectile's own copy of the one it was set up with).
    public FlyTargetParam Param => _param;

    public ProjectileFly? Fly => _fly;

    public Weapon? Weapon => _weapon;

    public Unit? UnitSource => _unitSource;

    public DealDamageRuntime? ColliderDamageRuntime => _colliderDamageRuntime;
    public DealDamageRuntime? StayDamageRuntime => _stayDamageRuntime;
    public DealDamageRuntime? ExplosionColliderDamageRuntime => _explosionColliderDamageRuntime;
    public DealDamageRuntime? ExplosionStayDamageRuntime => _explosionStayDamageRuntime;

    public float Elapsed => _timer;
    public int CollisionCount => _collisionCount;
    public bool IsLingering => _destroyTimer > 0f;

    public override string GetPoolId() => Id;

    /// Stores the generation of a split child, never below 0.
    public void SetSplitGeneration(int generation) => _splitGeneration = Math.Max(0, generation);

    /// Flight settings used once, by the next set-up, instead of the data's.
    public void SetFlyConfigureOverride(FlyConfigure? configure) => _flyConfigureOverride = configure;

    /// Starts the projectile. The flight target's values are copied, so the caller may reuse its own.
    public virtual void Setup(ProjectileData? data, FlyTargetParam param, Unit? source, Weapon? weaponSource)
    {
        _timer = 0f;
        _stayTimer = 0f;
        _collisionCount = 0;
        _destroyTimer = 0f;
        _colliderDamageRuntime = null;
        _stayDamageRuntime = null;
        _explosionColliderDamageRuntime = null;
        _explosionStayDamageRuntime = null;
        _unitSource = source;
        _weapon = weaponSource;
        _data = data ?? DefaultData;
        _param.Set(param.Target, param.StartPos, param.Direction, param.TargetPos);
        ClearBounceState();
        ClearSplitState();
        float size = _data.Size;
        Transform.LocalScale = new Vector3(size, size, size);
        Transform.Position = new Vector3(_param.StartPos, 0f);
        if (Trail is not null)
        {
            Trail.Clear();
            Trail.Emitting = true;
        }
        var configure = _flyConfigureOverride ?? _data.FlyConfigure ?? new FlyConfigure();
        _flyConfigureOverride = null;
        EnsureFly(configure.Type);
        PlaceInHierarchy(configure);
        ShareRadar();
        BuildPackages(source, weaponSource);
        _fly!.Start(configure, _param);
        IsRunning = true;
        Sound?.PlayStart();
        if (!string.IsNullOrEmpty(_data.AimEffectId) && ZkObjectManager.Instance?.CreateVisualEffect(_data.AimEffectId) is { } aim)
        {
            aim.Transform.Position = new Vector3(_param.TargetPos, 0f);
            aim.Play();
        }
    }

    void PlaceInHierarchy(FlyConfigure configure)
    {
        if (configure.Type == ProjectileFlyType.Idle && _data.FollowWeaponTransform && _weapon is not null)
        {
            Transform.SetParent(_weapon.Transform, keepWorldPose: true);
            Transform.Rotation = _weapon.Transform.Rotation;
            return;
        }
        var container = ZkObjectManager.Instance?.ProjectileContainer;
        if (container is not null && Transform.Parent != container)
            Transform.SetParent(container, keepWorldPose: true);
    }

    void ShareRadar()
    {
        if (Radar is null)
            return;
        if (_weapon?.Radar is { } from)
            Radar.Setup(from.LstTargetTeam, from.LstTargetGroup);
        else
            Radar.RestoreOwnFilters();
        if (TargetStrategy == ProjectileTargetStrategy.ColliderEnter)
            Radar.OnTargetEnter = _onTargetEnter ??= OnTargetEnter;
    }

    void BuildPackages(Unit? source, Weapon? weapon)
    {
        var d = _data;
        if (d.DealCollisionDamage && d.CollisionDamage is { } hit)
            _colliderDamageRuntime = Fill(hit, _ownHit, source, weapon);
        if (d.StayInterval > 0f && d.StayDamage is { } stay)
            _stayDamageRuntime = Fill(stay, _ownStay, source, weapon);
        if (!d.CreateExplosion || d.Explosion is not { } explosion)
            return;
        if (explosion.DealCollisionDamage && explosion.CollisionDamage is { } explosionHit)
            _explosionColliderDamageRuntime = Fill(explosionHit, _ownExplosionHit, source, weapon);
        if (explosion.StayInterval > 0f && explosion.StayDamage is { } explosionStay)
            _explosionStayDamageRuntime = Fill(explosionStay, _ownExplosionStay, source, weapon);
    }

    DealDamageRuntime Fill(DealDamageData data, DealDamageRuntime own, Unit? source, Weapon? weapon)
    {
        data.Fill(own, source, weapon, this, null);
        return own;
    }

    /// Keeps the current flight when it is of the wanted type, else makes one.
    protected void EnsureFly(ProjectileFlyType type)
    {
        if (_fly is not null && _fly.FlyType == type)
            return;
        _fly = type switch
        {
            ProjectileFlyType.Arc => new ArcFly(Transform),
            ProjectileFlyType.Homing => new HomingFly(Transform),
            ProjectileFlyType.HitScan => new HitScanFly(Transform, _weapon),
            ProjectileFlyType.ArcFollowTarget => new ArcFollowTargetFly(Transform),
            ProjectileFlyType.Idle => new ProjectileFlyIdle(Transform),
            ProjectileFlyType.Boomerang => new BoomerangFly(Transform),
            ProjectileFlyType.ArcThenStraight => new ArcThenStraightFly(Transform),
            ProjectileFlyType.StraightLockX => new StraightLockXFly(Transform),
            ProjectileFlyType.StraightLockY => new StraightLockYFly(Transform),
            _ => new StraightFly(Transform),
        };
        _fly.OnComplete = _onFlyComplete ??= FlyCompleted;
        _fly.OnEnableSpawner = _onEnableWeapon ??= OnEnableWeapon;
    }

    // A pooled shot flies many times; its handlers are made with it, so no shot makes one.
    protected override void OnCreate()
    {
        _onTargetEnter = OnTargetEnter;
        _onFlyComplete = FlyCompleted;
        _onEnableWeapon = OnEnableWeapon;
    }

    /// Makes the flight of a kind the shot will fly while it waits in its pool, so its first shot makes none.
    /// A hit-scan flight holds its weapon, known only at the shot.
    internal void PrepareFlight(ProjectileFlyType type)
    {
        if (type != ProjectileFlyType.HitScan)
            EnsureFly(type);
    }

    ProjectileFlyType CurrentFlyType => _fly?.FlyType ?? _data.FlyConfigure?.Type ?? ProjectileFlyType.Straight;

    bool IsApexFly => CurrentFlyType is ProjectileFlyType.Arc or ProjectileFlyType.ArcFollowTarget;

    public override void UpdateDt(float dt)
    {
        if (_destroyTimer > 0f)
        {
            _destroyTimer -= dt;
            if (_destroyTimer <= 0f)
                ZkObjectManager.Instance?.ReturnProjectile(this);
            return;
        }
        if (!IsRunning)
            return;
        _timer += dt;
        if (TargetStrategy == ProjectileTargetStrategy.FinishOnlyTarget && _param.Target is { } target && !target.IsAlive)
            _param.Target = null;
        if (!IsApexFly && TryTimeSplit(dt))
            return;
        if (_timer >= _data.LifeTime)
        {
            Explode();
            return;
        }
        DealStayDamage(dt);
        _fly?.UpdateDt(dt);
        if (IsApexFly && TryApexSplit())
            return;
        Sound?.UpdateDt(dt);
    }

    // A flight that completes during its own start is ignored: the projectile does not run yet.
    void FlyCompleted()
    {
        if (IsRunning)
            OnFlyComplete();
    }

    public virtual void OnFlyComplete()
    {
        if (IsApexFly && TryApexSplit())
            return;
        if (_data.Bounce is { EnableBounce: true } && TargetStrategy == ProjectileTargetStrategy.FinishOnlyTarget)
        {
            BounceStep();
            return;
        }
        if (_data.ExploseWhenFlyComplete)
            Explode();
    }

    /// The flight's request to show or hide the firing weapon.
    public virtual void OnEnableWeapon(bool enable) => _weapon?.SceneObject.SetActive(enable);

    /// Ends the projectile by its strategy's damage and its explosion; nothing unless it runs, so a second
    /// ending in one frame is harmless.
    public virtual void Explode()
    {
        if (!IsRunning)
            return;
        _timer = 0f;
        IsRunning = false;
        if (TargetStrategy == ProjectileTargetStrategy.FinishAllTarget && Radar is not null)
        {
            Radar.Scan();
            var list = Radar.LstTarget;
            for (int i = 0; i < list.Count; i++)
            {
                if (!HitTarget(list[i]))
                    break;
            }
        }
        else if (TargetStrategy == ProjectileTargetStrategy.FinishOnlyTarget && _param.Target is { IsAlive: true } target && _colliderDamageRuntime is not null)
        {
            target.TakeDamage(Scaled(_colliderDamageRuntime));
        }
        Sound?.PlayEnd();
        CreateExplosionAtCurrentPosition();
        EndOrLinger();
        _bounceChainLinks.Clear();
    }

    void EndOrLinger()
    {
        if (DestroyDelay > 0f)
            _destroyTimer = DestroyDelay;
        else
            ZkObjectManager.Instance?.ReturnProjectile(this);
    }

    /// One hit; true while the projectile can still hit. Each counted hit uses up one penetration, and the last
    /// explodes the projectile.
    public virtual bool HitTarget(Unit target)
    {
        Sound?.PlayHit();
        int penetration = _data.Penetration;
        if (penetration > 0 && _collisionCount >= penetration)
            return false;
        if (_colliderDamageRuntime is null)
            return true;
        target.TakeDamage(Scaled(_colliderDamageRuntime));
        if (penetration > 0 && ++_collisionCount >= penetration)
            Explode();
        return true;
    }

    /// The radar's enter callback.
    public virtual void OnTargetEnter(Unit unit)
    {
        if (IsRunning)
            HitTarget(unit);
    }

    /// Every stay interval, the radar's listed units (or, without a radar, the flight target) take the stay
    /// package; the radar is not rescanned for it.
    public virtual void DealStayDamage(float dt)
    {
        if (_stayDamageRuntime is null)
            return;
        _stayTimer += dt;
        if (_stayTimer < _data.StayInterval)
            return;
        _stayTimer = 0f;
        if (Radar is not null)
        {
            var list = Radar.LstTarget;
            for (int i = 0; i < list.Count; i++)
                list[i].TakeDamage(Scaled(_stayDamageRuntime));
        }
        else
        {
            _param.Target?.TakeDamage(Scaled(_stayDamageRuntime));
        }
    }

    public void CreateExplosionAtCurrentPosition()
    {
        if (!_data.CreateExplosion)
            return;
        var direction = _param.Direction.LengthSquared() > 0f ? _param.Direction : Vector2.UnitX;
        var explosion = ZkObjectManager.Instance?.CreateExplosion(_data.ExplosionId);
        if (explosion is null)
        {
            Log.Error("[Projectile] Explosion prefab not found: '" + _data.ExplosionId + "'");
            return;
        }
        explosion.Setup(this, Utils.Position2D(Transform), direction);
    }

    /// The package as this projectile hands it out: scaled by its split generation (itself when the factor is 1).
    protected DealDamageRuntime Scaled(DealDamageRuntime package) => Scaled(package, 1.0);

    DealDamageRuntime Scaled(DealDamageRuntime package, double extraFactor)
    {
        double factor = GenerationFactor() * extraFactor;
        if (Math.Abs(factor - 1.0) <= 0.000001)
            return package;
        package.CopyInto(_scaled);
        _scaled.ScaleImpact(factor);
        return _scaled;
    }
}
