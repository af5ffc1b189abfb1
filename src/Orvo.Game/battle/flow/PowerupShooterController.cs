/*
 * Places a shooter, gives it the attack of its record and fires one opening shot, all within
 * Setup. After that UpdateDT only counts its life and deletes the unit once the 5 seconds are used
 * up. Ticks refused by StayForBattle do not age it.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// A shooter that stands where its piece fired it and shoots for a few seconds.
public sealed class PowerupShooterController : PowerupController
{
    [SerializeField] internal Weapon _weapon = null!;
    [NonSerialized] float _timeLife = 5f;
    [NonSerialized] float _timer;

    public float Elapsed => _timer;

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        _timer = 0f;
        _blockUnit = blockUnit;
        Transform.Position = new Vector3(pos, 0f);
        if (Unit is { } unit)
            unit.Stat.Attack = PowerupAttack(FindRecord(id, star));
        if (_weapon.Radar is not { } radar)
            return;
        // Scanned here so the target list is current for the opening shot. The first target is
        // taken; with none the shot goes right, towards pos + (1, 0).
        radar.Scan();
        var target = radar.LstTarget.Count > 0 ? radar.LstTarget[0] : null;
        var targetPos = target is null ? pos + new Vector2(1f, 0f) : Utils.Position2D(target.Transform);
        _weapon.RangedShootOne(new FlyTargetParam(target, pos, Utils.Normalize(targetPos - pos), targetPos));
    }

    protected override Vector2 GetTargetPos() => Utils.Position2D(Transform);

    protected override void OnFlyComplete() { }

    public override void UpdateDT(float dt)
    {
        if (!StayForBattle())
            return;
        _timer += dt;
        if (_timer >= _timeLife)
            DeleteUnit();
    }
}
