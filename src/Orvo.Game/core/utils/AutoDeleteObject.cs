using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Game.Core.Utils;

/// Removes its object after a life time of scaled game time: back to its pool when it has one, else
/// destroyed. The timer restarts each time the object is switched on and is cancelled when it is switched
/// off, so a pooled object is never taken back while a new owner uses it.
public class AutoDeleteObject : Component
{
    [SerializeField] float _timeLife;
    [NonSerialized] bool _isScheduled;
    [NonSerialized] double _deleteAt;

    public VxObjectPool<AutoDeleteObject>? ObjectPool { get; set; }

    /// Seconds of scaled game time before removal; 0 or less: no timer.
    public float TimeLife
    {
        get => _timeLife;
        set => _timeLife = value;
    }

    protected override void OnActivate()
    {
        _isScheduled = _timeLife > 0f;
        _deleteAt = Time.NowAsDouble + _timeLife;
    }

    protected override void OnDeactivate() => _isScheduled = false;

    protected override void Tick()
    {
        if (_isScheduled && Time.NowAsDouble >= _deleteAt)
            Delete();
    }

    public virtual void Delete()
    {
        _isScheduled = false;
        if (ObjectPool is not null)
            ObjectPool.Remove(this);
        else
            SceneObject.Destroy(SceneObject);
    }

    public virtual void ForceDelete()
    {
        _isScheduled = false;
        Delete();
    }
}
