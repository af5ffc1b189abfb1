using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Presentation;

/// Optional hit feedback of a unit or a weapon: a short reaction that switches a look on for its duration.
/// A new hit during a running reaction restarts the timer. A duration of 0 or less is never counted down, so
/// the look stays until <see cref="Reset"/> (death, reuse or deactivation); the content validator refuses such
/// templates.
public abstract class EffectOnHit : Component
{
    [NonSerialized] protected float _timer;

    /// Seconds the reaction lasts.
    [field: SerializeField]
    public float Duration { get; set; } = 0.2f;

    public bool IsPlaying => _timer > 0f || _on;

    [NonSerialized] bool _on;

    /// Starts the reaction to one hit from these sources (any may be none; no kind reads them).
    public virtual void PlayEffect(Weapon? weapon, Projectile? projectile, Explosion? explosion)
    {
        _timer = Duration;
        _on = true;
        SwitchOn();
    }

    /// Counts the reaction down and ends it once its time has run out.
    public virtual void UpdateDt(float dt)
    {
        if (_timer <= 0f)
            return;
        _timer -= dt;
        if (_timer <= 0f)
            Reset();
    }

    /// Ends the reaction at once and restores the normal look.
    public virtual void Reset()
    {
        _timer = 0f;
        _on = false;
        SwitchOff();
    }

    protected abstract void SwitchOn();

    protected abstract void SwitchOff();
}
