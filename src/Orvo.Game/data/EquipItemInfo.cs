namespace Orvo.Game.Data;

/// One saved piece of equipment.
public sealed class EquipItemInfo
{
    public string Uid = "";
    public string Id = "";
    public int Level = 1;
    public EquipmentRarity Rarity;
}
