/*
 * Sorts item ids into types, categories and sub-categories. An id is classified by testing the
 * rules of the rows in table order, so this path scans, and the type, category and sub-category
 * getters build on it. The opposite direction, from a type or category to its rows, uses the
 * indexes made in RebuildIndex.
 */
using System.Globalization;

namespace Orvo.Game.Data.Config;

public sealed class ConfigItemType : ConfigDataTable<ConfigItemTypeRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<ItemType>(nameof(ConfigItemTypeRecord.ItemType), canMulti: false);
        RebuildIndexByField<string>(nameof(ConfigItemTypeRecord.SubCategory), canMulti: true);
        RebuildIndexByField<string>(nameof(ConfigItemTypeRecord.Category), canMulti: true);
    }

    /// The first row, in file order, whose equal, numeric range or substring rule matches the id.
    public ConfigItemTypeRecord? GetRecordById(string? id)
    {
        if (id == null)
            return null;
        // Zero does not count as a number here, so a row whose range is 0 to 0 matches nothing by
        // range.
        bool isNumber = int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n != 0;
        // Row order outranks the kind of rule: for id "1500", an earlier row with range 1000 to
        // 1999 wins over a later row that equals "1500". Put special rows before broad ones.
        foreach (var record in Records)
        {
            if (string.Equals(record.Equal, id, StringComparison.Ordinal))
                return record;
            if (isNumber && record.RangeMin <= n && n <= record.RangeMax)
                return record;
            // The empty check is needed because every string contains the empty string, and such a
            // row would catch all ids.
            if (!string.IsNullOrEmpty(record.Contain) && id.Contains(record.Contain, StringComparison.Ordinal))
                return record;
        }
        return null;
    }

    /// <summary>
    /// A null or unmatched id gives ItemType.None, whereas the two text getters below give null.
    /// </summary>
    public ItemType GetItemType(string? id) => GetRecordById(id)?.ItemType ?? ItemType.None;

    public string? GetSubCategory(string? id) => GetRecordById(id)?.SubCategory;

    public string? GetCategory(string? id) => GetRecordById(id)?.Category;

    public ConfigItemTypeRecord? GetRecordByItemType(ItemType type) => GetRecordByIndex(nameof(ConfigItemTypeRecord.ItemType), type);

    public IReadOnlyList<ConfigItemTypeRecord>? GetLstRecordInSubCategory(string? subCategory) =>
        GetRecordsByIndex(nameof(ConfigItemTypeRecord.SubCategory), subCategory);

    public IReadOnlyList<ConfigItemTypeRecord>? GetLstRecordInCategory(string? category) =>
        GetRecordsByIndex(nameof(ConfigItemTypeRecord.Category), category);

    /// The distinct sub-categories of a category in order of first appearance; empty when it has no rows.
    public List<string> GetSubCategoryInCategory(string? category)
    {
        var result = new List<string>();
        foreach (var record in GetLstRecordInCategory(category) ?? [])
        {
            if (!result.Contains(record.SubCategory))
                result.Add(record.SubCategory);
        }
        return result;
    }
}
