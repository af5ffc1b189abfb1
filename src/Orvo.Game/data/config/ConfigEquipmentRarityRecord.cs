/*
 * Ties an attack bonus and an HP bonus to one rarity, which is also the row's unique key in its
 * table.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEquipmentRarityRecord : IConfigRecord<ConfigEquipmentRarityRecord>
{
    public static ConfigColumnList<ConfigEquipmentRarityRecord> Columns { get; } = ConfigColumnList<ConfigEquipmentRarityRecord>.Of(
        nameof(Rarity),
        nameof(AtkBonus),
        nameof(HPBonus));

    public EquipmentRarity Rarity;
    public float AtkBonus;
    public float HPBonus;
}
