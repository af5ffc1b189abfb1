namespace Orvo.Game.Battle.Grid;

/// What the puzzle uses of the battle's buff manager.
public interface IBuffManager
{
    /// A perk choice is pending.
    bool isLevelUpWaiting { get; }

    void AddRogueliteExp(int amount);

    event Action<int>? OnRogueliteAddExp;

    /// The spawn-speed fraction of the perks (0.1 = 10 % faster).
    float GetSpawnSpeedBonus(Orvo.Game.Data.TroopRole troopId);

    /// The fraction by which power-up reloads shorten.
    float GetPowerupReloadBonus();
}
