namespace Orvo.Game.Data.Config;

public sealed partial class ConfigPowerup
{
    /// <summary>
    /// Both overloads scan the records in order and return a new list, empty when nothing matches.
    /// </summary>
    public List<ConfigPowerupRecord> GetListPowerUpByRarity(PowerUpRarity rarity, int star) =>
        Records.Where(r => r.Rarity == rarity && r.Star == star).ToList();

    /// <summary>
    /// Takes star 1 rows only, so higher stars do not repeat an id.
    /// </summary>
    public List<PowerupId> GetListPowerUpByRarity(PowerUpRarity rarity) =>
        Records.Where(r => r.Rarity == rarity && r.Star == 1).Select(r => r.Id).ToList();
}
