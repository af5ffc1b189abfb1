/*
 * Describes one factory level with its damage bonus, output bonus and cost.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigFactoryLevelRecord : IConfigRecord<ConfigFactoryLevelRecord>
{
    public static ConfigColumnList<ConfigFactoryLevelRecord> Columns { get; } = ConfigColumnList<ConfigFactoryLevelRecord>.Of(
        nameof(Level),
        nameof(DMGBonusPercent),
        nameof(OutputBonusPercent),
        nameof(Cost));

    public int Level;
    /// <summary>
    /// A fraction despite its name, as is OutputBonusPercent: the description multiplies both by
    /// 100.
    /// </summary>
    public float DMGBonusPercent;
    public float OutputBonusPercent;
    public int Cost;
}
