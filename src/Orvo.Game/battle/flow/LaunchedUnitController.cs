using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Battle.Flow;

/// A short-lived battle unit fired by a grid piece: it flies from the piece to a target of its own and acts on
/// arrival. Castle technologies and power-ups share this launch.
public abstract class LaunchedUnitController : UnitController
{
    [NonSerialized] protected ProjectileFly? _flyComp;
    [SerializeField] internal FlyConfigure _flyConfigure = new() { Type = ProjectileFlyType.Arc, Speed = 40f, StopAtTarget = true };
    [NonSerialized] protected BlockUnit? _blockUnit;

    public BlockUnit? BlockUnit => _blockUnit;

    public ProjectileFly? Flight => _flyComp;

    protected abstract void OnFlyComplete();

    protected abstract Vector2 GetTargetPos();

    /// Places the unit at the start and flies it to <see cref="GetTargetPos"/>; a flight type other than the
    /// straight, arc and locked straight ones leaves the unit without a flight.
    public void CreateFly(Vector2 startPos)
    {
        Transform.Position = new Vector3(startPos, 0f);
        _flyComp ??= CreateFlight(_flyConfigure.Type);
        if (_flyComp is null)
            return;
        _flyComp.OnComplete ??= Land;
        var target = GetTargetPos();
        var delta = target - startPos;
        var direction = delta.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(delta);
        _flyComp.Start(_flyConfigure, new FlyTargetParam(null, startPos, direction, target));
    }

    // The flight turns the unit along its path; whatever lands stands upright, whichever way it came in.
    void Land()
    {
        Transform.Rotation = Quaternion.Identity;
        OnFlyComplete();
    }

    ProjectileFly? CreateFlight(ProjectileFlyType type) => type switch
    {
        ProjectileFlyType.Straight => new StraightFly(Transform),
        ProjectileFlyType.Arc => new ArcFly(Transform),
        ProjectileFlyType.StraightLockX => new StraightLockXFly(Transform),
        ProjectileFlyType.StraightLockY => new StraightLockYFly(Transform),
        _ => null,
    };

    protected void AdvanceFlight(float dt) => _flyComp?.UpdateDt(dt);

    protected static bool IsBattleRunning => GamePlayManager.Instance?.State == GameState.Battle;

    protected static HeroController? Hero => GamePlayManager.Instance?.MainHero;

    protected void PlaceAt(Vector2 position) => Transform.Position = new Vector3(position, 0f);

    protected void DeleteUnit() => Unit?.Delete();

    /// The first grounded, visible enemy in the registry's order; none when the field is empty.
    protected static Unit? FindFirstGroundEnemy()
    {
        if (ZkObjectManager.Instance is not { } registry)
            return null;
        foreach (var unit in registry.GetUnitsByTeam("Red"))
        {
            if (IsGroundEnemy(unit))
                return unit;
        }
        return null;
    }

    protected static bool IsGroundEnemy(Unit unit) =>
        unit is { IsAlive: true, Invisible: false, Controller: EnemyController { CurState: EnemyController.State.Ground } }
        && unit.SceneObject.ActiveInHierarchy;

    /// The y of the first grounded enemy, else a random line of the enemy zone.
    protected static float EnemyLaneY(float fallback) =>
        FindFirstGroundEnemy() is { } enemy ? enemy.Transform.Position.Y
        : GamePlayManager.Instance?.Map?.Ground is { } ground ? ground.RandomEnemyY() : fallback;

    /// Shows "+amount" in green where the heal landed, only when the hero's HP rose.
    protected void HealHero(double amount)
    {
        if (Hero?.Unit is not { IsAlive: true } hero)
            return;
        double before = hero.GetRemainHp();
        hero.Heal(new HealthRecovery(amount, null));
        if (hero.GetRemainHp() > before)
            GamePlayManager.Instance?.ShowWorldText("+" + amount, Transform.Position, new Vector4(0f, 1f, 0f, 1f));
    }
}
