using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;

namespace Orvo.Game.Battle.Engine.Weapons;

[Serializable]
public sealed class WeaponMeleeData
{
    /// At most this many listed targets per attack; 0 or less hits them all.
    public int Penetration = 1;

    /// Seconds after the attack starts at which the hit lands.
    public float DealDamageMoment;

    public DealDamageData? DamageData;

    /// The explosion settings battle-flow controllers read for a weapon's melee explosion.
    public bool CreateExplosion;
    public string ExplosionId = "";
    public ExplosionData? Explosion;

    public bool HasExplosionId => !CreateExplosion || !string.IsNullOrEmpty(ExplosionId);
}
