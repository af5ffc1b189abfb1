/*
 * Moves a bomb along the ground one step per Move call, as a chain of arcs that each start where
 * the last one ended. The reach check comes before the step, so a bomb with an enemy in reach
 * explodes where it stands.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

/// A bomb on the ground hops to the right in ever lower, shorter hops, then slides, until an enemy is in its
/// weapon's reach (it explodes there) or it leaves the field (it is gone without a bang).
public sealed class BombGroundMoving : ProjectileCarrierMoving
{
    readonly float _firstHopHeight = 1f;
    readonly float _firstHopDistance = 2.5f;
    readonly float _decayPerHop = 0.7f;
    readonly float _minHopHeight = 0.12f;
    readonly Weapon? _weapon;
    readonly Unit? _unit;
    readonly float _groundY;
    float _hopStartX;
    float _hopDistance;
    float _hopHeight;

    public BombGroundMoving(ProjectileCarrierController controller, Weapon? weapon) : base(controller)
    {
        _unit = controller.Unit;
        _weapon = weapon;
        SetSortingOrder(Orvo.Game.Data.Define.UNIT_PULL_OUT_ORDER);
        if (_unit is not null)
            _unit.Invisible = true;
        // The ground line is fixed here once; later hops are measured from it, so height errors
        // can't add up.
        var p = _unit?.GetPosition() ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        _groundY = p.Y;
        _hopStartX = p.X;
        _hopDistance = _firstHopDistance;
        _hopHeight = _firstHopHeight;
    }

    public float HopDistance => _hopDistance;

    public float HopHeight => _hopHeight;

    public override void Move(float dt)
    {
        if (_weapon?.CanAttack() == true)
        {
            Explode();
            return;
        }
        float x = Transform.Position.X + (_unit?.GetSpeed() ?? 0f) * dt * 0.05f;
        // Progress through the current hop, from 0 to 1; a hop without length counts as finished.
        float t = _hopDistance <= 0f ? 1f : Math.Clamp((x - _hopStartX) / _hopDistance, 0f, 1f);
        // The curve 4t(1 - t) is 0 at both ends and 1 halfway, so the first hop peaks at height 1
        // after 1.25 units.
        Transform.Position = new Vector3(x, _groundY + _hopHeight * 4f * t * (1f - t), 0f);
        if (t >= 0.999f)
        {
            _hopStartX = x;
            _hopDistance *= _decayPerHop;
            _hopHeight *= _decayPerHop;
            // Heights run 1, 0.7, 0.49 and so on; after six hops 0.118 falls below the limit and
            // the bomb slides. The distance is held at 0.5 or more.
            if (_hopHeight < _minHopHeight)
            {
                _hopHeight = 0f;
                _hopDistance = Math.Max(0.5f, _hopDistance);
                Transform.Position = new Vector3(x, _groundY, 0f);
            }
        }
        if (GamePlayManager.Instance?.Map is { } map && x >= map.XRight)
            _unit?.Delete();
    }

    void Explode()
    {
        // The blast is centered on the radar's first target, not on the bomb. The unit is deleted
        // even when there is no target.
        var target = _weapon?.Radar?.LstTarget is [var first, ..] ? first : null;
        if (ZkObjectManager.Instance?.CreateExplosion(nameof(ExplosionId.CanonBallExplosion)) is { } explosion && target is not null)
            explosion.Setup(_weapon, _weapon?.Data.MeleeData?.Explosion, target.GetPosition(), Vector2.UnitX);
        _unit?.Delete();
    }
}
