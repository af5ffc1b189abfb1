/*
 * Describes one equipment level with its cost and its attack and HP bonuses.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEquipmentLevelRecord : IConfigRecord<ConfigEquipmentLevelRecord>
{
    public static ConfigColumnList<ConfigEquipmentLevelRecord> Columns { get; } = ConfigColumnList<ConfigEquipmentLevelRecord>.Of(
        nameof(Level),
        nameof(Cost),
        nameof(AtkBonus),
        nameof(HPBonus));

    /// <summary>
    /// Unique in the table; the last row's value becomes ConfigEquipmentLevel.MaxLevel, so rows
    /// should end with the highest level.
    /// </summary>
    public int Level;
    public int Cost;
    public float AtkBonus;
    public float HPBonus;
}
