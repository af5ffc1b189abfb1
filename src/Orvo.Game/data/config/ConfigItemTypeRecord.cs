/*
 * Data row of the item type table. Columns takes its names from the fields through nameof, so
 * renaming a field also changes the column name handed to Of.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigItemTypeRecord : IConfigRecord<ConfigItemTypeRecord>
{
    public static ConfigColumnList<ConfigItemTypeRecord> Columns { get; } = ConfigColumnList<ConfigItemTypeRecord>.Of(
        nameof(ItemType),
        nameof(SubCategory),
        nameof(Category),
        nameof(Equal),
        nameof(RangeMin),
        nameof(RangeMax),
        nameof(Contain));

    public ItemType ItemType;
    public string SubCategory = "";
    public string Category = "";
    public string Equal = "";
    public int RangeMin;
    public int RangeMax;
    public string Contain = "";
}
