using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Explosions;

/// A pooled blast that damages the units its radar finds around a point: one collision hit at its start
/// moment, stay damage every interval, for its lifetime, after which it goes back to its pool.
public class Explosion : ZkObject
{
    static readonly ExplosionData DefaultData = new();

    [NonSerialized] ExplosionData _data = DefaultData;
    [NonSerialized] float _timer;
    [NonSerialized] float _stayTimer;
    [NonSerialized] bool _dealDamage;
    [NonSerialized] DealDamageRuntime? _colliderDamageRuntime;
    [NonSerialized] DealDamageRuntime? _stayDamageRuntime;

    // The explosion's own copies of the packages it is handed, refilled at each set-up.
    [NonSerialized] readonly DealDamageRuntime _ownCollider = new();
    [NonSerialized] readonly DealDamageRuntime _ownStay = new();

    [field: SerializeField]
    public string Id { get; set; } = "";

    [field: SerializeField]
    public Radar? Radar { get; set; }

    [field: SerializeField]
    public ExplosionSound? Sound { get; set; }

    /// The explosion keeps its rotation instead of facing its direction.
    [field: SerializeField]
    public bool LockRotation { get; set; } = true;

    public ExplosionData Data => _data;

    public float Elapsed => _timer;

    public bool HasDealtCollisionDamage => _dealDamage;

    public DealDamageRuntime? ColliderDamageRuntime => _colliderDamageRuntime;

    public DealDamageRuntime? StayDamageRuntime => _stayDamageRuntime;

    public override string GetPoolId() => Id;

    /// The common start: timers, scale and radar range from the data, place and facing. It sets no package,
    /// filter or running flag.
    public virtual void Setup(ExplosionData? data, Vector2 position, Vector2 direction)
    {
        _dealDamage = false;
        _timer = 0f;
        _stayTimer = 0f;
        _data = data ?? DefaultData;
        Transform.LocalScale = new Vector3(_data.Range, _data.Range, _data.Range);
        Radar?.SetRange(_data.Range);
        Transform.Position = new Vector3(position, 0f);
        if (!LockRotation)
            Utils.Face(Transform, direction);
    }

    /// Starts from a projectile's end with the projectile's explosion packages and its radar's filters.
    public void Setup(Projectile? projectile, Vector2 position, Vector2 direction)
    {
        Setup(projectile?.Data?.Explosion, position, direction);
        _colliderDamageRuntime = Own(projectile?.ExplosionColliderDamageRuntime, _ownCollider);
        _stayDamageRuntime = Own(projectile?.ExplosionStayDamageRuntime, _ownStay);
        ShareFilters(projectile?.Radar);
        Start();
    }

    /// Starts for a weapon's explosion record: the packages are built now for the weapon's owner.
    public void Setup(Weapon? weapon, ExplosionData? data, Vector2 position, Vector2 direction)
    {
        Setup(data, position, direction);
        var d = _data;
        _colliderDamageRuntime = d.DealCollisionDamage && d.CollisionDamage is { } hit ? Filled(hit, _ownCollider, weapon) : null;
        _stayDamageRuntime = d.StayInterval > 0f && d.StayDamage is { } stay ? Filled(stay, _ownStay, weapon) : null;
        ShareFilters(weapon?.Radar);
        Start();
    }

    void ShareFilters(Radar? from)
    {
        if (Radar is null)
            return;
        if (from is null)
            Radar.RestoreOwnFilters();
        else
            Radar.Setup(from.LstTargetTeam, from.LstTargetGroup);
    }

    // The projectile re-arms its packages at its next shot, so the explosion copies them and names itself the
    // explosion source of its copy.
    DealDamageRuntime? Own(DealDamageRuntime? source, DealDamageRuntime own)
    {
        if (source is null)
            return null;
        source.CopyInto(own);
        own.ExplosionSource = this;
        return own;
    }

    DealDamageRuntime Filled(DealDamageData data, DealDamageRuntime own, Weapon? weapon)
    {
        data.Fill(own, weapon?.Unit, weapon, null, this);
        return own;
    }

    void Start()
    {
        IsRunning = true;
        Sound?.PlayStart();
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning)
            return;
        _timer += dt;
        if (!_dealDamage && _timer >= _data.StartDealDamageMoment)
        {
            _dealDamage = true;
            CollisionHit();
        }
        if (_timer >= _data.LifeTime)
            Delete();
        else
            StayStep(dt);
    }

    public void Delete()
    {
        IsRunning = false;
        ZkObjectManager.Instance?.ReturnExplosion(this);
    }

    void CollisionHit()
    {
        if (!_data.DealCollisionDamage || Radar is null)
            return;
        Radar.Scan();
        HitListed(_colliderDamageRuntime, _data.Penetration);
    }

    void StayStep(float dt)
    {
        if (_data.StayInterval <= 0f || Radar is null)
            return;
        _stayTimer += dt;
        if (_stayTimer < _data.StayInterval)
            return;
        _stayTimer = 0f;
        Radar.Scan();
        HitListed(_stayDamageRuntime, 0);
    }

    void HitListed(DealDamageRuntime? package, int penetration)
    {
        var list = Radar!.LstTarget;
        for (int i = 0; i < list.Count; i++)
        {
            if (penetration > 0 && i >= penetration)
                break;
            list[i].TakeDamage(package);
        }
    }
}
