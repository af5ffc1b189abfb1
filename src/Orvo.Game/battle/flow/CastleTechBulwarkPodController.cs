/*
 * Turns one castle-tech record into a temporary obstacle on the enemies' lane. Setup fixes HP,
 * slots, lifetime and landing point and starts the flight; UpdateDT advances it until
 * OnFlyComplete makes the pod Active, and from then on it prunes the held enemies and runs the
 * lifetime. Enemies ask for a slot through CanReceiveBlockRequest and TryRegisterBlockedEnemy. Pod
 * and enemy each keep a reference to the other, so death, deletion and reset all go through
 * ReleaseAllBlockedEnemies to cut both ends.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// Lands in front of the hero and holds up to its block value of enemies until it expires or is destroyed.
public sealed class CastleTechBulwarkPodController : CastleTechController, IEnemyBlocker
{
    public enum DeployState
    {
        Flying = 0,
        Active = 1,
    }

    [NonSerialized] readonly List<EnemyController> _blockedEnemies = [];
    [NonSerialized] DeployState _state;
    [NonSerialized] float _lifetime;
    [NonSerialized] float _timer;
    [NonSerialized] int _blockValue = 1;
    [NonSerialized] Vector2 _targetPos;
    [NonSerialized] Action? _onUnitDie;

    public DeployState CurState => _state;

    public float Lifetime => _lifetime;

    public IReadOnlyList<EnemyController> BlockedEnemies => _blockedEnemies;

    public int BlockValue => _blockValue;

    public override void Setup(BlockUnit? blockUnit, CastleTechId id, int star, Vector2 startPos)
    {
        var record = TakeRecord(blockUnit, id, star);
        if (record is null || Hero?.Unit is not { } hero || Unit is not { } unit)
        {
            DeleteUnit();
            return;
        }
        _state = DeployState.Flying;
        _timer = 0f;
        // A record value of 0 or less still gives one slot, while a duration of 0 or less becomes
        // 0, which UpdateDT takes as no expiry.
        _blockValue = Math.Max(1, record.BulwarkBlockValue);
        _lifetime = Math.Max(0f, record.BulwarkDuration);
        unit.Stat.MaxHP = Math.Max(1.0, RoundEven(hero.GetMaxHP() * Math.Max(0f, record.BulwarkMaxHPPercent)));
        unit.Stat.Attack = 0;
        unit.Stat.Speed = 0f;
        unit.Reset();
        _targetPos = DeployPosition(record.BulwarkDeployOffsetX);
        CreateFly(startPos);
        // Attached after unit.Reset(), because a reset clears a unit's events; the delegate is
        // kept in a field so that Reset removes the same one.
        _onUnitDie ??= ReleaseAllBlockedEnemies;
        unit.OnDie += _onUnitDie;
        unit.OnDelete = ReleaseAllBlockedEnemies;
    }

    Vector2 DeployPosition(float offsetX)
    {
        float x = (Hero?.Unit?.Transform.Position.X ?? Transform.Position.X) + offsetX;
        return new Vector2(x, EnemyLaneY(Transform.Position.Y));
    }

    protected override Vector2 GetTargetPos() => _targetPos;

    protected override void OnFlyComplete()
    {
        _state = DeployState.Active;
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
        if (_state == DeployState.Flying)
        {
            AdvanceFlight(dt);
            return;
        }
        CleanBlockedEnemies();
        if (_lifetime <= 0f)
            return;
        // Reached only once landed, so the flight takes nothing from the lifetime.
        _timer += dt;
        if (_timer >= _lifetime)
            DeleteUnit();
    }

    public override void Reset()
    {
        base.Reset();
        ReleaseAllBlockedEnemies();
        if (Unit is { } unit)
        {
            unit.OnDie -= _onUnitDie;
            unit.OnDelete = null;
        }
    }

    /// <summary>
    /// Frees the slots of dead or inactive enemies without telling them; an enemy that still refers
    /// to the pod notices through IsBlockingEnemy at its next check.
    /// </summary>
    void CleanBlockedEnemies() =>
        _blockedEnemies.RemoveAll(e => e is null || e.Unit is not { IsAlive: true } u || !u.SceneObject.ActiveInHierarchy);

    public bool CanReceiveBlockRequest()
    {
        if (_state != DeployState.Active || Unit is not { IsAlive: true, Invisible: false } unit || !unit.SceneObject.ActiveInHierarchy)
            return false;
        CleanBlockedEnemies();
        return _blockedEnemies.Count < _blockValue;
    }

    public bool TryRegisterBlockedEnemy(EnemyController enemy)
    {
        if (enemy is null)
            return false;
        CleanBlockedEnemies();
        // Asked before the capacity check, so a full pod still confirms an enemy it already holds
        // and does not list it twice.
        if (_blockedEnemies.Contains(enemy))
            return true;
        if (!CanReceiveBlockRequest())
            return false;
        _blockedEnemies.Add(enemy);
        return true;
    }

    public void UnregisterBlockedEnemy(EnemyController enemy) => _blockedEnemies.Remove(enemy);

    public bool IsBlockingEnemy(EnemyController enemy) => _blockedEnemies.Contains(enemy);

    /// <summary>
    /// ClearBlocker does not call back into this list, so the list stays unchanged under the loop.
    /// A second run, as when deletion follows death, finds it empty.
    /// </summary>
    void ReleaseAllBlockedEnemies()
    {
        for (int i = _blockedEnemies.Count - 1; i >= 0; i--)
        {
            var enemy = _blockedEnemies[i];
            if (ReferenceEquals(enemy.CurrentBlocker, this))
                enemy.ClearBlocker(this);
        }
        _blockedEnemies.Clear();
    }
}
