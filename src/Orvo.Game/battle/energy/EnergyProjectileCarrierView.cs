/*
 * Holds a pooled carrier's settings, flight state and life cycle, and drives its movement. The
 * pool calls Setup and then Spawn, which copies the payload, picks the first state and switches
 * the object on; Tick then splits each frame into steps, and Step runs the method of the current
 * state. SetState is the one way to change state, because it also prepares the arc and the
 * visuals. A carrier may hold a bag place and a place in the line at the pipe's mouth, each
 * tracked by a flag, and every way out of a flight gives both back.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One carrier in flight: it drops from its weapon, is pulled into the green pipe, runs along it as a green
/// glow and delivers: ammo to the bag, a shield or heal to the hero, or an arc to a source for a speed boost.
/// It moves in the engine's frame with scaled time and stands still while the battle is paused.
public sealed partial class EnergyProjectileCarrierView : Component
{
    /// <summary>
    /// A usual flight runs Drop, PullIn, GreenPipe and then one of the three delivery states. A
    /// speed boost with a target skips straight to ToSource.
    /// </summary>
    public enum MoveState
    {
        Idle = 0,
        Drop = 1,
        PullIn = 2,
        GreenPipe = 3,
        ToBag = 4,
        ToHero = 5,
        ToSource = 6,
    }

    /// <summary>
    /// Squared, so a carrier counts as arrived within 0.01 units.
    /// </summary>
    const float ReachedSqr = 0.0001f;
    const float TurnEpsilonSqr = 0.000001f;

    [SerializeField] internal float _dropGravity = -15f;
    [SerializeField] internal float _pullInSpeed = 8f;
    [SerializeField] internal float _greenPipeSpeed = 12f;
    /// <summary>
    /// Also the speed of the flight to the hero.
    /// </summary>
    [SerializeField] internal float _toBagSpeed = 10f;
    [SerializeField] internal float _maxDropDuration = 1.2f;
    [SerializeField] internal float _rotateLerpSpeed = 20f;
    [SerializeField] internal float _blockedHoverBaseAngle = -90f;
    [SerializeField] internal float _blockedHoverSwingAngle = 25f;
    [SerializeField] internal float _blockedHoverSwingSpeed = 3f;
    /// <summary>
    /// Share of the arc covered per second, not a distance.
    /// </summary>
    [SerializeField] internal float _arcSpeed = 1.2f;
    [SerializeField] internal float _arcHeight = 3f;
    [SerializeField] internal UnitBloom? _bloom;
    [SerializeField] internal SceneObject? _rendererRoot;
    [SerializeField] internal SpriteRenderer? _spriteRenderer;
    [NonSerialized] EnergyProjectileCarrierPool? _pool;
    [NonSerialized] IEnergyBattleMap? _map;
    [NonSerialized] IEnergyAmmoBag? _bag;
    [NonSerialized] IEnergyHero? _hero;
    /// <summary>
    /// Null outside a flight; during one it refers to the carrier's own copy, not to the caller's
    /// object.
    /// </summary>
    [NonSerialized] EnergyProjectileCarrierPayload? _payload;
    // A pooled carrier keeps these across its lives, so a flight allocates nothing.
    [NonSerialized] readonly EnergyProjectileCarrierPayload _ownPayload = new();
    [NonSerialized] readonly ProjectileAmmoRuntime _landingAmmo = new();
    [NonSerialized] MoveState _state;
    [NonSerialized] float _dropVelocityY;
    [NonSerialized] float _dropTimer;
    /// <summary>
    /// The next point to reach. It starts at 1 because the pull-in already ends on point 0.
    /// </summary>
    [NonSerialized] int _greenPipeIndex = 1;
    [NonSerialized] IReadOnlyList<Transform>? _greenPipePoints;
    [NonSerialized] Vector3 _arcStartPos;
    [NonSerialized] Vector3 _arcControlPoint;
    [NonSerialized] float _arcT;
    /// <summary>
    /// True while the bag counts a place for this carrier. Set in TickPullIn and cleared only
    /// through ReleaseIncomingSlot once in flight.
    /// </summary>
    [NonSerialized] bool _hasIncomingSlot;
    [NonSerialized] bool _inMouthLine;
    [NonSerialized] float _blockedHoverTimer;
    [NonSerialized] float _spriteBaseLocalY;
    [NonSerialized] bool _spriteBaseCached;

    public MoveState State => _state;

    public bool IsIdle => _state == MoveState.Idle;

    public bool HasIncomingSlot => _hasIncomingSlot;

    public EnergyProjectileCarrierPayload? Payload => _payload;

    public UnitBloom? Bloom
    {
        get => _bloom;
        set => _bloom = value;
    }

    public SceneObject? RendererRoot
    {
        get => _rendererRoot;
        set => _rendererRoot = value;
    }

    public SpriteRenderer? SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    /// <summary>
    /// Null when the bag does not offer places; callers must handle that.
    /// </summary>
    IEnergyCarrierBag? SlotBag => _bag as IEnergyCarrierBag;

    public void Setup(EnergyProjectileCarrierPool? pool, IEnergyBattleMap? map, IEnergyAmmoBag? bag)
    {
        _pool = pool;
        _map = map;
        _bag = bag;
        // The height must be cached before ForceDespawn, which enters Idle and writes the cached
        // value back to the sprite.
        CacheSpriteBaseLocalY();
        ForceDespawn();
    }

    void CacheSpriteBaseLocalY()
    {
        // Read only once, since later states move the sprite and a second reading could take a
        // shifted height as the base.
        if (_spriteBaseCached || _spriteRenderer is null)
            return;
        _spriteBaseLocalY = _spriteRenderer.Transform.LocalPosition.Y;
        _spriteBaseCached = true;
    }

    /// <summary>
    /// Needs Setup first. On false nothing has been changed, and the caller has to give the carrier
    /// back to its pool.
    /// </summary>
    public bool Spawn(Vector3 startPosition, EnergyProjectileCarrierPayload? payload)
    {
        if (_map is null || _pool is null || payload is null || (payload.OutputType == EnergyWeaponOutputType.Projectile && _bag is null))
            return false;
        // Copied because the emitter may reuse its payload for the next emission while this
        // carrier is still flying.
        _ownPayload.CopyFrom(payload);
        _payload = _ownPayload;
        _hero = _map.MainCharacter;
        Transform.Position = startPosition;
        Transform.LocalScale = Vector3.One;
        // A reused carrier still has the rotation of its last flight, so it is cleared before an
        // initial one is applied.
        Transform.LocalRotation = Quaternion.Identity;
        if (_payload.UseInitialWorldRotation)
            Transform.Rotation = Orvo.Engine.Mathematics.Euler.ToQuaternion(_payload.InitialWorldEuler);
        _dropVelocityY = 0f;
        _dropTimer = 0f;
        _greenPipeIndex = 1;
        _greenPipePoints = (_map as IEnergyCarrierRoad)?.GreenPipePoints;
        _hasIncomingSlot = false;
        _blockedHoverTimer = 0f;
        if (_spriteRenderer is not null)
        {
            // The sprite must be set before SetState, which for ToSource reads the sprite's
            // height.
            _spriteRenderer.Sprite = _pool.IconSprite(_payload.WeaponId, _payload.OutputType);
            _spriteRenderer.Color = Color.White;
        }
        // A boost without a target drops like the others and is discarded once it reaches
        // ToSource.
        bool toSource = _payload.OutputType == EnergyWeaponOutputType.SourceSpeedBoost && _payload.SourceTargetPosition != Vector3.Zero;
        SetState(toSource ? MoveState.ToSource : MoveState.Drop);
        SceneObject.SetActive(true);
        return true;
    }

    /// Vanishes without delivering and without going back to the pool; a held bag place is given back.
    public void ForceDespawn()
    {
        // Places are given back before the object is switched off, so OnDeactivate finds both
        // flags cleared.
        Reset();
        SceneObject.SetActive(false);
    }

    public void DespawnImmediate() => ForceDespawn();

    public void ReturnToPool()
    {
        Reset();
        if (_pool is not null)
            _pool.ReturnToPool(this);
        else
            SceneObject.SetActive(false);
    }

    /// <summary>
    /// Keeps the pool, map and bag, which the two releases need and which Setup replaces. Calling
    /// it again on an idle carrier is harmless.
    /// </summary>
    void Reset()
    {
        ReleaseIncomingSlot();
        LeaveMouthLine();
        SetState(MoveState.Idle);
        _payload = null;
        _hero = null;
    }

    void ReleaseIncomingSlot()
    {
        if (!_hasIncomingSlot)
            return;
        // Cleared before the bag is told, so a repeated or nested call cannot give the same place
        // back twice.
        _hasIncomingSlot = false;
        SlotBag?.ReleaseIncomingSlot();
    }

    // A carrier whose object is switched off or removed from outside must not keep a bag place for ever.
    protected override void OnDeactivate()
    {
        ReleaseIncomingSlot();
        LeaveMouthLine();
    }

    protected override void OnDispose()
    {
        ReleaseIncomingSlot();
        LeaveMouthLine();
    }

    /// <summary>
    /// The flag ties each decrease of the pool's count to one earlier join; without it, a carrier
    /// that never waited would free someone else's place in the line.
    /// </summary>
    void LeaveMouthLine()
    {
        if (!_inMouthLine)
            return;
        _inMouthLine = false;
        _pool?.LeaveMouthLine();
    }

    public void SetState(MoveState state)
    {
        // The state is stored first because both visual methods read it. The position must be
        // final before the call, since InitArc starts the arc from there.
        _state = state;
        if (state == MoveState.ToSource)
            InitArc();
        UpdateSpriteLocalYByState();
        ApplyVisualByState();
    }

    void UpdateSpriteLocalYByState()
    {
        if (_spriteRenderer is null)
            return;
        var t = _spriteRenderer.Transform;
        var p = t.LocalPosition;
        // Up to the pipe the sprite sits at its cached height; from the pipe on it is shifted down
        // by half its own height, so a sprite 0.8 high gets -0.4. Without a sprite the last height
        // stays.
        if (_state is MoveState.Idle or MoveState.Drop or MoveState.PullIn)
            t.LocalPosition = p with { Y = _spriteBaseLocalY };
        else if (_spriteRenderer.Sprite is { } sprite)
            t.LocalPosition = p with { Y = -sprite.Bounds.Size.Y * 0.5f };
    }

    void ApplyVisualByState()
    {
        // Inside the pipe the carrier's own picture is hidden and only the green glow shows.
        _rendererRoot?.SetActive(_state != MoveState.GreenPipe);
        if (_bloom is null)
            return;
        if (_state == MoveState.GreenPipe)
            _bloom.ShowGreen();
        else
            _bloom.Hide();
    }

    protected override void Tick()
    {
        if (ZkObjectManager.Instance?.IsPause == true)
            return;
        // Each arrival ends a move on a whole step, so the steps stay as short as the battle's own passes; an
        // arrival hands the object back to its pool, and a pooled object must not be stepped again.
        float dt = Time.DeltaTime;
        // The passes share the frame evenly: a frame of 0.06 seconds in 3 passes gives steps of
        // 0.02.
        int passes = ZkObjectManager.PassCount(dt);
        for (int i = 0; i < passes && SceneObject.ActiveSelf; i++)
            Step(dt / passes);
    }

    /// One movement step of the current state.
    public void Step(float dt)
    {
        // Idle has no case, so stepping a carrier that has just finished does nothing.
        switch (_state)
        {
            case MoveState.Drop:
                TickDrop(dt);
                break;
            case MoveState.PullIn:
                TickPullIn(dt);
                break;
            case MoveState.GreenPipe:
                TickGreenPipe(dt);
                break;
            case MoveState.ToBag:
                TickToBag(dt);
                break;
            case MoveState.ToHero:
                TickToHero(dt);
                break;
            case MoveState.ToSource:
                TickToSource(dt);
                break;
        }
    }

    /// <summary>
    /// The copy is shallow: both payloads share the same arrival callback.
    /// </summary>
    public static EnergyProjectileCarrierPayload? ClonePayload(EnergyProjectileCarrierPayload? source) =>
        source is null ? null : source.Clone();

    public static ProjectileAmmoRuntime? BuildAmmoRuntime(EnergyProjectileCarrierPayload? payload) =>
        EnergyPuzzleV2Controller.BuildAmmoRuntime(payload);

    /// The gameplay icon of a carrier of the weapon and output, most specific name first.
    public static Sprite? ResolveIconSprite(string? weaponId, EnergyWeaponOutputType outputType)
    {
        if (VelkorResourceManager.Instance is not { } resources)
            return null;
        // For weapon " Bow " and output Shield the names tried are projectile_bow_shield,
        // projectile_bow, carrier_bow_shield and carrier_bow. The names without a weapon are tried
        // only when the id is blank, and null means no icon was found.
        string k = outputType.ToString().ToLowerInvariant();
        string id = string.IsNullOrWhiteSpace(weaponId) ? "" : weaponId.Trim().ToLowerInvariant();
        if (id.Length == 0)
            return resources.GetGameplayIcon("projectile_" + k) ?? resources.GetGameplayIcon("carrier_" + k);
        return resources.GetGameplayIcon("projectile_" + id + "_" + k)
            ?? resources.GetGameplayIcon("projectile_" + id)
            ?? resources.GetGameplayIcon("carrier_" + id + "_" + k)
            ?? resources.GetGameplayIcon("carrier_" + id);
    }

    /// <summary>
    /// Quadratic curve from p0 at t = 0 to p2 at t = 1. It does not pass through p1: at t = 0.5 the
    /// weights are 0.25, 0.5 and 0.25. The caller keeps t within 0 to 1.
    /// </summary>
    public static Vector3 SampleBezier(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>
    /// When this is null the hero still gets the effect, only without the floating text.
    /// </summary>
    static IEnergyBattleDriver? TextDriver => BattleDriver.Instance as IEnergyBattleDriver;
}
