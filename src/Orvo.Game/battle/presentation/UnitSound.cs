using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Presentation.Sound;

namespace Orvo.Game.Battle.Presentation;

/// The sound hooks of a unit; an empty name plays nothing. Hits and deaths go through the scene's gate.
public class UnitSound : Component
{
    [field: SerializeField] public string Appear { get; set; } = "";
    [field: SerializeField] public SoundLoop IdleSound { get; set; } = new();
    [field: SerializeField] public string TakeDamage { get; set; } = "";
    [field: SerializeField] public string Die { get; set; } = "";
    [field: SerializeField] public WalkSound WalkSound { get; set; } = new();

    /// Every frame, also while appearing or dead; nothing in the base.
    public virtual void UpdateDt(float dt) { }

    public void PlayIdle(float dt) => IdleSound.UpdateDt(dt);

    public void PlayWalk(float dt) => WalkSound.UpdateDt(dt);

    public void PlayAppear() => SoundEffectManager.Play(Appear);

    public virtual void PlayTakeDamage() => SoundEffectManager.Play(TakeDamage);

    public virtual void PlayDie() => SoundEffectManager.Play(Die);

    /// Advances the idle loop by the frame time, while a joystick-driven unit stands.
    public virtual void UpdateIdleLoop() => PlayIdle(Time.DeltaTime);

    /// Advances the footsteps, while a joystick-driven unit moves.
    public virtual void UpdateWalkSound(float dt) => PlayWalk(dt);
}
