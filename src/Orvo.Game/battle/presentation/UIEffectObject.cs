using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;

namespace Orvo.Game.Battle.Presentation;

/// A timed effect drawn over the battle HUD, stepped by the battle loop and pooled by its id.
public class UIEffectObject : ZkObject
{
    [NonSerialized] float _timer;

    [field: SerializeField]
    public string Id { get; set; } = "";

    [field: SerializeField]
    public float Duration { get; set; } = 1f;

    public override string GetPoolId() => Id;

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
        if (Duration > _timer)
            return;
        IsRunning = false;
        ZkObjectManager.Instance?.ReturnUIEffect(this);
    }
}
