using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;

namespace Orvo.Game.Battle.Presentation;

/// A free-standing timed effect in the world (a hit, a death, a link), stepped by the battle loop and pooled
/// by its id. It stops, and goes back to its pool, once its duration has passed.
public class VisualEffectObject : ZkObject
{
    [NonSerialized] protected float _timer;

    [field: SerializeField]
    public string Id { get; set; } = "";

    [field: SerializeField]
    public float Duration { get; set; } = 1f;

    public override string GetPoolId() => Id;

    /// Restarts the timer where the effect was placed.
    public virtual void Play()
    {
        _timer = 0f;
        IsRunning = true;
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning)
            return;
        _timer += dt;
        if (Duration <= _timer)
            Stop();
    }

    /// Only a running effect goes back to its pool, so it is never returned twice.
    public virtual void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        ZkObjectManager.Instance?.ReturnVisualEffect(this);
    }
}
