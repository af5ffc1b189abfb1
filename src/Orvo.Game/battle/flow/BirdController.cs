/*
 * Runs a bird through three phases held in two flags: flying, falling and grounded.
 * OnBeginThrowing picks a landing line and puts the bird above it, OnTakeDamage starts the fall,
 * and UpdateDT ends it at that line. Each phase change swaps the wings or the weapon to match.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// A bird that flies above its ground line with its flying weapon until a hit leaves it at half its health or
/// less; it then falls, unseen, and fights on from the ground with its landing weapon.
public sealed class BirdController : EnemyController
{
    [SerializeField] internal float _flyHeight = 2f;
    [SerializeField] internal List<SceneObject> _lstWings = [];
    [SerializeField] internal Weapon? _flyingWeapon;
    [SerializeField] internal Weapon? _landingWeapon;
    [NonSerialized] bool _isFlying;
    [NonSerialized] bool _isFalling;
    [NonSerialized] float _landingY;
    [NonSerialized] DamageHook? _onTakeDamage;
    [NonSerialized] Func<bool>? _isFlyingQuery;

    public bool IsFlying => _isFlying;

    public bool IsFalling => _isFalling;

    public float LandingY => _landingY;

    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon)
    {
        base.Setup(record, waveTurnRecord, pos, isSummon);
        if (Unit is not { } unit)
            return;
        // The handler is kept in a field, so setting the same bird up again creates no new
        // delegate.
        unit.OnTakeDamage += _onTakeDamage ??= OnTakeDamage;
        // A template cannot carry the question, so each bird tells its own renderer whether it flies.
        if (unit.Renderer is BirdRenderer renderer)
            renderer.IsFlying = _isFlyingQuery ??= () => _isFlying;
    }

    /// <summary>
    /// Reports the spot on the landing line below the bird, not its height in the air.
    /// </summary>
    public override Vector3 GetUnitPosition() => Transform.Position with { Y = _landingY };

    protected override void OnBeginThrowing()
    {
        // Without a map or ground, the current height becomes the landing line. It must be read
        // before the bird is lifted, or the fly height would count twice.
        _landingY = GamePlayManager.Instance?.Map?.Ground?.RandomEnemyPosition().Y ?? Transform.Position.Y;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, _landingY + _flyHeight, p.Z);
        _isFlying = true;
        _isFalling = false;
        OnlyWeapon(_flyingWeapon);
        SetWings(true);
    }

    /// <summary>
    /// The bird is already in place above its line, so the throw ends on its first step.
    /// </summary>
    protected override void MoveInThrowing(float dt) => Land();

    public override void UpdateDT(float dt)
    {
        // A falling bird skips the base update altogether; only the fall moves it.
        if (!_isFalling)
        {
            base.UpdateDT(dt);
            return;
        }
        _fakeRigibody?.Failling(dt);
        if (Transform.Position.Y > _landingY)
            return;
        _isFalling = false;
        OnlyWeapon(_landingWeapon);
        if (Unit is { } unit)
            unit.Invisible = false;
    }

    void OnTakeDamage(ImpactDamage impact, Unit? source, Weapon? weapon, Projectile? projectile, Explosion? explosion)
    {
        // At 100 health, a hit down to 51 changes nothing and one down to 50 starts the fall.
        // Clearing _isFlying makes this happen once per flight.
        if (!_isFlying || Unit is not { } unit || unit.GetHpRatio() > 0.5f)
            return;
        unit.Invisible = true;
        PauseAttack(true);
        _isFlying = false;
        _isFalling = true;
        SetWings(false);
        (unit.Renderer as BirdRenderer)?.StopFly();
    }

    void OnlyWeapon(Weapon? weapon)
    {
        if (Unit is not { } unit)
            return;
        // The list is emptied first, so a missing weapon leaves the bird with none.
        unit.Weapons.Clear();
        if (weapon is null)
            return;
        unit.Weapons.Add(weapon);
        weapon.Play();
    }

    void SetWings(bool shown)
    {
        foreach (var wing in _lstWings)
            wing.SetActive(shown);
    }
}
