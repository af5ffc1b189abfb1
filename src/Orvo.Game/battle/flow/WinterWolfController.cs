/*
 * Turns ground movement into a two-state cycle driven by MoveInGround. Reload walks through the
 * base class until its time is up; Shooting stands still for the wind-up, fires until the burst is
 * full and goes back to Reload. One timer serves both states and is zeroed at each change.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// A wolf that walks for a while, then stands for a wind-up and fires a short burst of harm shots at the puzzle.
public sealed class WinterWolfController : EnemyController
{
    public enum HarmWeaponState
    {
        None = 0,
        Reload = 1,
        Shooting = 2,
    }

    [SerializeField] internal Weapon? _harmWeapon;
    [SerializeField] internal float _harmWeaponReload = 10f;
    [SerializeField] internal float _harmWeaponShootDur = 1f;
    [SerializeField] internal int _harmWeaponShootMax = 2;
    [NonSerialized] float _harmWeaponTimer;
    [NonSerialized] HarmWeaponState _harmWeaponState = HarmWeaponState.Reload;
    [NonSerialized] int _harmWeaponShootCount;

    public HarmWeaponState CurHarmState => _harmWeaponState;

    public int HarmShotCount => _harmWeaponShootCount;

    // A pooled wolf must not carry its last life's burst into the next.
    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon)
    {
        _harmWeaponState = HarmWeaponState.Reload;
        _harmWeaponTimer = 0f;
        _harmWeaponShootCount = 0;
        base.Setup(record, waveTurnRecord, pos, isSummon);
    }

    protected override void MoveInGround(float dt)
    {
        // Time counts only while this method is called, so the cycle stands still otherwise.
        _harmWeaponTimer += dt;
        switch (_harmWeaponState)
        {
            case HarmWeaponState.Reload:
                if (_harmWeaponTimer < _harmWeaponReload)
                {
                    base.MoveInGround(dt);
                    return;
                }
                _harmWeaponTimer = 0f;
                _harmWeaponState = HarmWeaponState.Shooting;
                _harmWeaponShootCount = 0;
                return;
            case HarmWeaponState.Shooting:
                if (_harmWeaponTimer < _harmWeaponShootDur)
                    return;
                HarmWeaponShoot();
                // The timer is not reset between shots, so once the wind-up is over each call
                // fires: with a maximum of 2, two successive calls shoot and the second one
                // returns to Reload.
                if (++_harmWeaponShootCount >= _harmWeaponShootMax)
                {
                    _harmWeaponTimer = 0f;
                    _harmWeaponState = HarmWeaponState.Reload;
                }
                return;
        }
    }

    void HarmWeaponShoot()
    {
        if (_harmWeapon is null)
            return;
        // Scans right before the shot so that it works from current targets.
        _harmWeapon.Radar?.Scan();
        _harmWeapon.RangedShoot();
    }
}
