/*
 * Reuses the explosive charge's launch but replaces its single blast with a timed series of shots.
 * The inherited landing calls Explode, which here only sets a flag; from then on UpdateDT stops
 * flying and fires from the landing point at random field points until the count is reached, then
 * deletes the unit. Leaving the battle phase cuts the shower short.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The meteor shower: flies to the field's centre and rains shots over the whole field.
public sealed class PowerupMeteorController : PowerupArmorController
{
    [NonSerialized] int _projectileNumber = 15;
    [NonSerialized] float _shootInterval = 0.1f;
    [NonSerialized] bool _isExploded;
    [NonSerialized] int _count;
    [NonSerialized] float _timer;

    public int ShotCount => _count;

    public bool IsExploded => _isExploded;

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        // The base sets the attack and starts the flight; the shower's own state is reset here
        // because a pooled unit may carry it over from an earlier use.
        base.Setup(blockUnit, id, star, pos);
        _isExploded = false;
        _count = 0;
        _timer = 0f;
    }

    protected override Vector2 GetTargetPos()
    {
        // Without a map the target is the unit's own position, already set to its start.
        var centre = GamePlayManager.Instance?.Map?.PowerupCenterPosition ?? Transform.Position;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>
    /// Does not call the base, which would delete the unit before it could fire.
    /// </summary>
    protected override void Explode() => _isExploded = true;

    public override void UpdateDT(float dt)
    {
        if (!StayForBattle())
            return;
        if (!_isExploded)
        {
            if (_isRunning)
                AdvanceFlight(dt);
            return;
        }
        _timer += dt;
        if (_timer < _shootInterval)
            return;
        // Drops any excess time, so one update fires at most one shot: a step of 0.25 gives one,
        // not two. Fifteen shots at 0.1 thus take about 1.5 seconds or longer.
        _timer = 0f;
        _count++;
        var from = Utils.Position2D(Transform);
        var to = RandomFieldPoint();
        _weapon?.RangedShootOne(new FlyTargetParam(null, from, Utils.Normalize(to - from), to));
        if (_count >= _projectileNumber)
            DeleteUnit();
    }

    static Vector2 RandomFieldPoint()
    {
        if (GamePlayManager.Instance?.Map?.Ground is not { } ground)
            return Vector2.Zero;
        // Spans one rectangle from the troop zone's lower corner to the enemy zone's upper corner,
        // including any gap between the zones.
        return new Vector2(Rng.Range(ground.TroopMin.X, ground.EnemyMax.X), Rng.Range(ground.TroopMin.Y, ground.EnemyMax.Y));
    }
}
