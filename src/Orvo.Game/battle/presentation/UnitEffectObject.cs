using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Presentation;

/// An effect stuck to one unit (a shield glow, a buff aura), stepped by that unit and pooled by its id.
public class UnitEffectObject : Component
{
    [NonSerialized] float _timer;

    /// Its pool id; also how the unit recognises a second add of the same effect.
    [field: SerializeField]
    public string Id { get; set; } = "";

    [NonSerializedProperty]
    public float Duration { get; private set; }

    [NonSerializedProperty]
    public bool Permanent { get; private set; }

    [NonSerializedProperty]
    public bool IsRunning { get; private set; }

    [NonSerializedProperty]
    public Unit? Owner { get; set; }

    public float Elapsed => _timer;

    /// Restarts the timer and runs.
    public virtual void Setup(string id, float duration, bool permanent)
    {
        Id = id;
        Duration = duration;
        Permanent = permanent;
        _timer = 0f;
        IsRunning = true;
    }

    public virtual void UpdateDt(float dt)
    {
        if (IsRunning && !Permanent)
            _timer += dt;
    }

    public virtual bool IsExpired() => !Permanent && Duration <= _timer;

    public string GetPoolId() => Id;

    /// Stops and goes back to the pool of its id.
    public void Delete()
    {
        IsRunning = false;
        ZkObjectManager.Instance?.ReturnUnitEffect(this);
    }
}
