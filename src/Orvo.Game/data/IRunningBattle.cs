namespace Orvo.Game.Data;

/// What the shared rules read of a battle while one runs: the battle driver implements it.
public interface IRunningBattle
{
    /// The battle's gold bonus as a fraction (0.2 is twenty percent more).
    float GetGoldAddPercent();

    /// Whether the battle has its player-side input yet; the values below are 0 until it has.
    bool HasPlayerData { get; }

    /// The battle's factory level for the weapon, 0 when the battle sets none.
    int GetFactoryLevelOverride(string weaponId);

    double HeroAttackAddValue { get; }

    double HeroHPAddValue { get; }
}
