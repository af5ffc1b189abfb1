/*
 * One level of a booster pack. Rows of the same Id are expected, and ConfigBoosterPack picks among
 * them by Level; of two rows with the same level, the first in the file is found.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigBoosterPackRecord : IConfigRecord<ConfigBoosterPackRecord>
{
    public static ConfigColumnList<ConfigBoosterPackRecord> Columns { get; } = ConfigColumnList<ConfigBoosterPackRecord>.Of(
        nameof(Id),
        nameof(Level),
        nameof(Progress),
        nameof(BoostFactorAdd),
        nameof(Duration),
        nameof(Cooldown));

    public BoostPackId Id;
    public int Level;
    public int Progress;
    public float BoostFactorAdd;
    public int Duration;
    public int Cooldown;
}
