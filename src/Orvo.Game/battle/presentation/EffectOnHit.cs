using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Presentation;

/// Optional hit feedback of a unit or a weapon.
public abstract class EffectOnHit : Component
{
    /// Shows the feedback of one hit from these sources (any may be none).
    public abstract void PlayEffect(Weapon? weapon, Projectile? projectile, Explosion? explosion);

    public virtual void UpdateDt(float dt) { }

    public virtual void Reset() { }
}
