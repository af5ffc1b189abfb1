using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Sound;

namespace Orvo.Game.Battle.Presentation;

/// An explosion's start sound, played once at set-up; an empty name plays nothing.
public class ExplosionSound : Component
{
    [field: SerializeField] public string Start { get; set; } = "";

    public virtual void PlayStart() => SoundEffectManager.Play(Start);
}
