using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Units;

/// The optional die phase of a unit: it shows the death every frame and deletes the unit once
/// <see cref="DieTime"/> has passed. A die time of 0 or less deletes it at once: nothing else in the battle
/// deletes a dead unit, and one left standing would stay in the indexes and its pool's hands for good.
public class UnitDie : Component
{
    [NonSerialized] float _timer;

    [field: SerializeField]
    public Unit? Unit { get; set; }

    [field: SerializeField]
    public float DieTime { get; set; }

    /// Delete the unit when the die time is reached.
    [field: SerializeField]
    public bool DeleteWhenComplete { get; set; } = true;

    /// Called once when the unit dies; nothing in the base.
    public virtual void Die(Weapon? weapon, Projectile? projectile, Explosion? explosion) { }

    public virtual void UpdateDt(float dt)
    {
        var unit = Unit;
        unit?.Renderer?.Die();
        if (DieTime > 0f)
        {
            _timer += dt;
            if (DieTime > _timer)
                return;
        }
        if (!DeleteWhenComplete)
            return;
        _timer = 0f;
        unit?.Delete();
    }

    public virtual void Reset() => _timer = 0f;
}
