/*
 * Describes one possible prize of a banner; rows that share an Id form that banner's pool.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigGachaRateRecord : IConfigRecord<ConfigGachaRateRecord>
{
    public static ConfigColumnList<ConfigGachaRateRecord> Columns { get; } = ConfigColumnList<ConfigGachaRateRecord>.Of(
        nameof(Id),
        nameof(Reward),
        nameof(Rarity),
        nameof(Count),
        nameof(Rate));

    public string Id = "";
    public string Reward = "";
    public GachaRarity Rarity;
    public int Count;
    /// <summary>
    /// A relative weight, not a percentage: rows of 1 and 3 are drawn about 25% and 75% of the
    /// time.
    /// </summary>
    public float Rate;
}
