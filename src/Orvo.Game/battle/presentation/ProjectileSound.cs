using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation;

/// A projectile's start, hit and end sounds and its optional loop; silent here.
public class ProjectileSound : Component
{
    public virtual void PlayStart() { }

    public virtual void PlayHit() { }

    public virtual void PlayEnd() { }

    public virtual void UpdateDt(float dt) { }
}
