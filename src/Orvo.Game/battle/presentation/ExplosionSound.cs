using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation;

/// An explosion's start sound, played once at set-up; silent here.
public class ExplosionSound : Component
{
    public virtual void PlayStart() { }
}
