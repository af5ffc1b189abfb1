using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation;

/// Base of every unit renderer: the battle logic only tells it what the unit does, it decides how that looks.
public class ZkRenderer : Component
{
    public virtual void PlayAnim(string animName) { }
}
