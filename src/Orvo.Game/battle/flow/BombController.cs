using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

/// A carrier that turns into a bomb: it rides the drop, pipe and pull-out like any carrier, and on the ground
/// hops right until an enemy is in reach, then explodes on it.
public sealed class BombController : ProjectileCarrierController
{
    [SerializeField] internal Weapon _weapon = null!;

    public Weapon? BombWeapon => _weapon;

    public override void ChangeState(State state, object? param = null)
    {
        _state = state;
        _troopMoving = state switch
        {
            State.Drop => new ProjectileCarrierDropMoving(this, param),
            State.PullIn => new ProjectileCarrierPullInMoving(this, param),
            State.InGreenPipe => new ProjectileCarrierInGreenPipeMoving(this, param),
            State.PullOut => new ProjectileCarrierPullOutMoving(this, param),
            State.Ground => new BombGroundMoving(this, _weapon),
            _ => _troopMoving,
        };
    }
}
