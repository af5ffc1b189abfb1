using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow;

/// The hero's mover while it fights: it never walks, it only keeps the body turned toward an enemy and in its
/// idle pose between shots. Which weapon shoots whom is the weapons' own radars' business.
public sealed class HeroGroundMoving : ProjectileCarrierMoving
{
    const float LoopTime = 2f;
    readonly HeroController _hero;
    float _timerRefreshTarget;
    EnemyBaseController? _target;
    Vector3 _direction = new(1f, 0f, 0f);
    // Room for a wave's crowd from the start, so the first searches among many enemies grow nothing.
    readonly List<Unit> _candidates = new(64);

    public HeroGroundMoving(HeroController hero) : base(hero) => _hero = hero;

    public EnemyBaseController? Target => _target;

    public override void Move(float dt)
    {
        if (_hero.Unit is not { } unit)
            return;
        if (!_hero.IsAttackResolving)
            unit.Renderer?.Idle();
        if (CheckCanAttack(unit))
        {
            Face(unit);
            return;
        }
        FindTarget(dt);
        Face(unit);
    }

    static bool CheckCanAttack(Unit unit)
    {
        foreach (var weapon in unit.Weapons)
        {
            if (weapon is not null && weapon.CanAttack())
                return true;
        }
        return false;
    }

    void Face(Unit unit)
    {
        if (_target?.Unit is not { } target)
            return;
        var direction = target.Transform.Position - unit.Transform.Position;
        if (direction.LengthSquared() > 0.0001f)
            unit.Renderer?.Rotate(new Vector2(direction.X, direction.Y));
        _direction = direction;
    }

    public void FindTarget(float dt)
    {
        _timerRefreshTarget += dt;
        if (_timerRefreshTarget >= LoopTime)
        {
            _target = null;
            _timerRefreshTarget = 0f;
        }
        if (_target?.Unit is { IsAlive: true, Invisible: false })
            return;
        _target = null;
        var candidates = _candidates;
        candidates.Clear();
        if (ZkObjectManager.Instance is not { } registry)
            return;
        var red = registry.GetUnitsByTeam("Red");
        for (int i = 0; i < red.Count; i++)
        {
            var unit = red[i];
            if (unit is not { IsAlive: true, Invisible: false } || !unit.SceneObject.ActiveInHierarchy)
                continue;
            if (unit.Controller is EnemyController { CurState: not EnemyController.State.Ground })
                continue;
            candidates.Add(unit);
        }
        if (candidates.Count == 0)
            return;
        _target = candidates[candidates.Count == 1 ? 0 : Rng.Range(0, candidates.Count)].Controller as EnemyBaseController;
    }
}
