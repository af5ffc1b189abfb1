using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Sound;

namespace Orvo.Game.Battle.Presentation;

/// A projectile's start, hit and end sounds and its optional loop; an empty name plays nothing.
public class ProjectileSound : Component
{
    [field: SerializeField] public string Start { get; set; } = "";
    [field: SerializeField] public string Hit { get; set; } = "";
    [field: SerializeField] public string End { get; set; } = "";
    [field: SerializeField] public SoundLoop Loop { get; set; } = new();

    public virtual void PlayStart() => SoundEffectManager.Play(Start);

    public virtual void PlayHit() => SoundEffectManager.Play(Hit);

    public virtual void PlayEnd() => SoundEffectManager.Play(End);

    public virtual void UpdateDt(float dt) => Loop.UpdateDt(dt);

    // A projectile taken from its pool starts its loop afresh.
    protected override void OnActivate() => Loop.Reset();
}
