/*
 * Data row for one power-up at one star, so the same Id can recur with different stars.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigPowerupRecord : IConfigRecord<ConfigPowerupRecord>
{
    public static ConfigColumnList<ConfigPowerupRecord> Columns { get; } = ConfigColumnList<ConfigPowerupRecord>.Of(
        nameof(Id),
        nameof(Rarity),
        nameof(UpgradeType),
        nameof(Star),
        nameof(MaxValue),
        nameof(ReloadTime),
        nameof(Damage),
        nameof(Gold),
        nameof(SpawnerSpeedUpPercent),
        nameof(Duration),
        nameof(ShootInterval));

    /// <summary>
    /// Together with Star this forms the key in ConfigPowerup, as in id_2 for star 2.
    /// </summary>
    public PowerupId Id;
    public PowerUpRarity Rarity;
    public PowerUpUpgradeType UpgradeType;
    /// <summary>
    /// Star 1 rows also supply the ids that GetListPowerUpByRarity returns for a rarity.
    /// </summary>
    public int Star;
    public float MaxValue;
    public float ReloadTime;
    public float Damage;
    public int Gold;
    public float SpawnerSpeedUpPercent;
    public float Duration;
    public float ShootInterval;
}
