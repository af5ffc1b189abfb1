using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Units;

/// The optional appear phase of a unit: while it lasts the unit steps nothing else but its sound and bar.
public class UnitAppear : Component
{
    [NonSerialized] float _timer;

    [field: SerializeField]
    public Unit? Unit { get; set; }

    /// Seconds the unit takes to appear.
    [field: SerializeField]
    public float AppearTime { get; set; }

    public virtual void UpdateDt(float dt)
    {
        _timer += dt;
        if (AppearTime <= _timer)
            Unit?.Renderer?.Idle();
        else
            Unit?.Renderer?.Appear();
    }

    public virtual bool IsComplete() => AppearTime <= _timer;

    public virtual void Reset() => _timer = 0f;
}
