/*
 * Runs a single dash per Setup: the carrier's first Ground state starts it and the weapon's next
 * shot end stops it. Setup saves the usual speeds, then lets the subclass change the weapon in
 * OnSetup. Subclasses apply and undo their changes in EnterDash and LeaveDash.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// The charge of a mounted troop: on its first landing on the ground it dashes in fast, and its first shot
/// end brings it back to its usual pace.
public abstract class DashSkillWeapon : TroopSkillEquipment
{
    [SerializeField] internal string _walkName = "move";
    [SerializeField] internal float _speed = 150f;
    [SerializeField] internal float _skillAtkSpeed = 20f;
    [NonSerialized] protected float _defaultSpeed;
    [NonSerialized] protected float _defaultAtkSpeed;
    [NonSerialized] protected bool _isDash;
    [NonSerialized] ProjectileCarrierController? _boundCarrier;

    public bool IsDash => _isDash;

    public override void Setup()
    {
        _boundCarrier = Carrier;
        if (_boundCarrier is not null)
            _boundCarrier.OnStateChanged += OnStateChanged;
        _defaultSpeed = OwnerUnit?.Stat.Speed ?? 0f;
        _defaultAtkSpeed = _weapon?.Data.AttackSpeed ?? 1f;
        // Must stay after the two saves above, because a subclass may overwrite the attack speed
        // here.
        OnSetup();
        if (_weapon is not null)
            _weapon.OnShotEnd += OnShotEnd;
        IsRunning = true;
    }

    protected virtual void OnSetup() { }

    void OnStateChanged(ProjectileCarrierController.State state)
    {
        if (state != ProjectileCarrierController.State.Ground)
            return;
        // Unsubscribing on the first landing keeps later landings from starting another dash.
        if (_boundCarrier is not null)
            _boundCarrier.OnStateChanged -= OnStateChanged;
        _boundCarrier = null;
        EnterDash();
        _isDash = true;
    }

    protected abstract void EnterDash();

    protected abstract void LeaveDash();

    void OnShotEnd() => Reset();

    public override void UpdateDT(float dt) { }

    public override void Reset()
    {
        // Every shot end comes through here, so without this check LeaveDash would take off
        // bonuses that were never added.
        if (!_isDash)
            return;
        LeaveDash();
        _isDash = false;
    }
}
