using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

/// A carrier that turns into a rocket: instead of dropping it flies a wavy path to a random enemy and
/// explodes where the path ends.
public sealed class RocketController : ProjectileCarrierController
{
    [SerializeField] internal Weapon _weapon = null!;

    public Weapon? RocketWeapon => _weapon;

    public override void ChangeState(State state, object? param = null)
    {
        _state = state;
        if (state == State.Drop)
            _troopMoving = new RocketDropMoving(this, _weapon, param);
    }
}
