/*
 * Launches a charge at a point chosen once, at launch, and turns the landing into an explosion of
 * its weapon. Setup sets the attack and starts the flight, UpdateDT advances it, and OnFlyComplete
 * stops it and calls Explode. GetTargetPos and Explode are the points a subclass overrides to keep
 * the launch but change the aim or the effect.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The explosive charge: flies onto a grounded enemy (or near its start when there is none) and explodes.
public class PowerupArmorController : PowerupController
{
    [SerializeField] internal Weapon _weapon = null!;
    [NonSerialized] protected bool _isRunning;

    public bool IsRunning => _isRunning;

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        _blockUnit = blockUnit;
        // A missing config row gives an attack of 0. With damage 100 and bonuses of 0.2 and 0.1,
        // it is 100 * 1.2 * 1.1 = 132.
        if (Unit is { } unit)
            unit.Stat.Attack = PowerupAttack(FindRecord(id, star));
        CreateFly(pos);
        _isRunning = true;
    }

    protected override Vector2 GetTargetPos()
    {
        var candidates = new List<Unit>();
        foreach (var unit in ZkObjectManager.Instance?.GetUnitsByTeam("Red") ?? [])
        {
            if (unit is not { IsAlive: true, Invisible: false } || !unit.SceneObject.ActiveInHierarchy)
                continue;
            // Only units with an enemy controller must be grounded; other units of the team remain
            // candidates.
            if (unit.Controller is EnemyController enemy && enemy.CurState != EnemyController.State.Ground)
                continue;
            candidates.Add(unit);
        }
        if (candidates.Count > 0)
            return Utils.Position2D(candidates[Rng.Range(0, candidates.Count)].Transform);
        // CreateFly has already moved the unit to its start, so this lands within 1 of the start's
        // x, at a random height of the troop zone.
        return TroopZonePoint(Transform.Position.X + Rng.Range(-1f, 1f));
    }

    public override void UpdateDT(float dt)
    {
        // StayForBattle comes first because it also deletes the unit once the battle phase is
        // over, whether or not it is still flying.
        if (StayForBattle() && _isRunning)
            AdvanceFlight(dt);
    }

    protected override void OnFlyComplete()
    {
        _isRunning = false;
        Explode();
    }

    protected virtual void Explode()
    {
        if (_weapon.Data.MeleeData is { } melee && ZkObjectManager.Instance?.CreateExplosion(melee.ExplosionId) is { } explosion)
            explosion.Setup(_weapon, melee.Explosion, Utils.Position2D(Transform), new Vector2(1f, 0f));
        // Runs even when no explosion could be made, so a charge does not linger after landing.
        DeleteUnit();
    }
}
