namespace Orvo.Game.Data;

/// One energy weapon's factory stats; bonuses are fractions. The default value is the empty snapshot.
public readonly record struct FactoryStatSnapshot(
    int Level,
    float BaseDamage,
    float BaseReloadTime,
    float DamageBonusPercent,
    float OutputBonusPercent,
    float Damage,
    float OutputValue);
