/*
 * Plants a one-shot slowing trap at a fixed share of the enemy zone's width. Setup clamps the
 * record's values and starts the flight, OnFlyComplete arms the mine, and from then on each
 * UpdateDT first checks the lifetime and then calls TryTrigger. The first tick that slows at least
 * one enemy also deletes the mine; the slow itself is a buff on the enemy with its own duration,
 * so it does not depend on the mine staying.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// Lands in the enemy zone and slows the first grounded enemies that step within its radius, then disappears.
public sealed class CastleTechFrostMineController : CastleTechController
{
    public const string SlowBuffId = "CastleTech_FrostMine_Slow";

    public enum MineState
    {
        Flying = 0,
        Armed = 1,
    }

    [NonSerialized] MineState _state;
    [NonSerialized] Vector2 _targetPos;
    [NonSerialized] float _radius = 0.5f;
    [NonSerialized] float _slowPercent = 0.4f;
    [NonSerialized] float _slowDuration = 1.2f;
    [NonSerialized] int _maxTargets = 1;
    [NonSerialized] float _lifeTime;
    [NonSerialized] float _timer;

    public MineState CurState => _state;

    public override void Setup(BlockUnit? blockUnit, CastleTechId id, int star, Vector2 startPos)
    {
        if (TakeRecord(blockUnit, id, star) is not { } record)
        {
            DeleteUnit();
            return;
        }
        _timer = 0f;
        _state = MineState.Flying;
        _radius = Math.Max(0.1f, record.FrostRadius);
        _slowPercent = Math.Max(0f, record.FrostSlowPercent);
        _slowDuration = Math.Max(0f, record.FrostDuration);
        _maxTargets = Math.Max(1, record.FrostMaxTargets);
        _lifeTime = Math.Max(0f, record.FrostLifeTime);
        _targetPos = DeployPosition();
        CreateFly(startPos);
    }

    /// <summary>
    /// The mine lands 65 % of the way from the zone's left edge to its right: a zone from 2 to 12
    /// gives 2 + 10 * 0.65 = 8.5. Without a map it keeps its current x.
    /// </summary>
    Vector2 DeployPosition()
    {
        float x = Transform.Position.X;
        if (GamePlayManager.Instance?.Map?.Ground is { } ground)
            x = ground.EnemyMin.X + (ground.EnemyMax.X - ground.EnemyMin.X) * 0.65f;
        return new Vector2(x, EnemyLaneY(Transform.Position.Y));
    }

    protected override Vector2 GetTargetPos() => _targetPos;

    protected override void OnFlyComplete()
    {
        _state = MineState.Armed;
        PlaceAt(_targetPos);
        Unit?.Renderer?.Walk();
    }

    public override void UpdateDT(float dt)
    {
        if (!IsBattleRunning)
        {
            DeleteUnit();
            return;
        }
        if (_state == MineState.Flying)
        {
            AdvanceFlight(dt);
            return;
        }
        // A lifetime of 0 means the mine waits without a time limit. Otherwise expiry is checked
        // before the trigger, so a mine whose time runs out this tick slows nobody.
        if (_lifeTime > 0f)
        {
            _timer += dt;
            if (_timer >= _lifeTime)
            {
                DeleteUnit();
                return;
            }
        }
        TryTrigger();
    }

    void TryTrigger()
    {
        // A slow without strength or duration would have no effect, so such a mine removes itself
        // on its first armed tick.
        if (_slowDuration <= 0f || _slowPercent <= 0f)
        {
            DeleteUnit();
            return;
        }
        if (ZkObjectManager.Instance is not { } registry)
            return;
        var here = Utils.Position2D(Transform);
        int slowed = 0;
        var enemies = registry.GetUnitsByTeam("Red");
        // Takes enemies in registry order, not by distance, until the target limit is reached; one
        // exactly on the radius still counts.
        for (int i = 0; i < enemies.Count && slowed < _maxTargets; i++)
        {
            var enemy = enemies[i];
            if (!IsGroundEnemy(enemy) || Vector2.DistanceSquared(Utils.Position2D(enemy.Transform), here) > _radius * _radius)
                continue;
            Slow(enemy);
            slowed++;
        }
        if (slowed > 0)
            DeleteUnit();
    }

    // A second mine restarts the slow rather than adding to it.
    void Slow(Unit enemy)
    {
        // Runs backwards so that removing a buff does not shift the entries still to be checked.
        for (int i = enemy.Buffs.Count - 1; i >= 0; i--)
        {
            if (enemy.Buffs[i].Data.Id == SlowBuffId)
                enemy.RemoveBuff(enemy.Buffs[i]);
        }
        enemy.AddBuff(new Buff(new BuffData
        {
            Id = SlowBuffId,
            Duration = _slowDuration,
            Stackable = 1,
            StatBonus = new UnitStatBonus { SpeedAddPercent = -_slowPercent },
        }));
    }
}
