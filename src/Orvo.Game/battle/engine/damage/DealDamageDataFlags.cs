namespace Orvo.Game.Battle.Engine.Damage;

/// The parts a hit has. HOT is declared; no part is built for it.
[Flags]
public enum DealDamageDataFlags
{
    None = 0,
    Impact = 1,
    DOT = 2,
    Buff = 4,
    Knockback = 8,
    Stun = 16,
    HealthRecovery = 32,
    HOT = 64,
    ArmorBreak = 128,
}
