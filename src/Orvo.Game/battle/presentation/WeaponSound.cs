using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Sound;

namespace Orvo.Game.Battle.Presentation;

/// A weapon's shoot sound, played once per strike, shot or beam start; an empty name plays nothing.
public class WeaponSound : Component
{
    [field: SerializeField]
    public string ShootSoundId { get; set; } = "";

    public virtual void PlayShoot() => SoundEffectManager.Play(ShootSoundId);
}
