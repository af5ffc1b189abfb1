using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation;

/// The sound hooks of a unit. Every hook is silent here; the battle's sound layer fills them.
public class UnitSound : Component
{
    public virtual void PlayTakeDamage() { }

    public virtual void PlayDie() { }

    public virtual void UpdateDt(float dt) { }

    /// Advances the idle loop by the frame time, while a joystick-driven unit stands.
    public virtual void UpdateIdleLoop() { }

    /// Advances the walk sound, while a joystick-driven unit moves.
    public virtual void UpdateWalkSound(float dt) { }
}
