using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation;

/// A weapon's shoot sound, played once per volley, melee attack or beam start; silent here.
public class WeaponSound : Component
{
    [field: SerializeField]
    public string ShootSoundId { get; set; } = "";

    public virtual void PlayShoot() { }
}
