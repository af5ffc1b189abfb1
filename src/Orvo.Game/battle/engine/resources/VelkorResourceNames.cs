using System.Globalization;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Engine.Resources;

/// The names under which the resource registry finds templates and sprites. A rarity or type
/// outside its enumeration is written as its number.
public static class VelkorResourceNames
{
    public static string BlockUnit(BlockUnitType type) => type.ToString();

    public static string HarmAttach(HarmAttachId id) => id.ToString();

    public static string EquipmentTag(EquipmentRarity rarity) => string.Format(CultureInfo.InvariantCulture, "tag_{0}", rarity);

    public static string EquipmentLockIcon(EquipmentRarity rarity) => string.Format(CultureInfo.InvariantCulture, "lock_{0}", rarity);

    public static string EquipmentTypeIcon(EquipmentType type) => type.ToString();

    public static string EquipmentRarityBg(EquipmentRarity rarity) => rarity.ToString();

    public static string EquipmentTitle(EquipmentRarity rarity) => string.Format(CultureInfo.InvariantCulture, "title_{0}", rarity);

    /// The names an equipment icon is looked up by, in order: the id itself, then id_rarity.
    public static IReadOnlyList<string> EquipmentIcon(string? id, EquipmentRarity rarity) =>
        string.IsNullOrWhiteSpace(id) ? [] : [id, string.Format(CultureInfo.InvariantCulture, "{0}_{1}", id, rarity)];

    /// The first template whose name equals the id (ordinal); null entries, and entries whose name reads
    /// null, are skipped. A list, walked by index: the board's refresh looks its weapons' views up at every
    /// prepare, and an enumerator through an interface would be made each time.
    public static T? FindByName<T>(IReadOnlyList<T?> templates, string? id, Func<T, string?> nameOf) where T : class
    {
        if (id == null)
            return null;
        for (int i = 0; i < templates.Count; i++)
        {
            if (templates[i] is { } template && string.Equals(nameOf(template), id, StringComparison.Ordinal))
                return template;
        }
        return null;
    }
}
