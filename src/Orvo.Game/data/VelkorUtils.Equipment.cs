/*
 * Computes attack and HP of equipment from the config tables, converts between a piece's info and
 * its id text, and draws random pieces from boxes. OpenEquipRan ties the drawing together: it
 * splits the box id into a type and a rate id, draws a rarity from the rate row, then an item of
 * that type. The id it returns has the form that GetFullEquipId writes and GetEquipInfoFromFullId
 * reads. Results depend on the tables held by ConfigManager, and a missing table or row ends in a
 * zero, an empty text or a default instead of an exception.
 */
using System.Globalization;
using Orvo.Engine.Mathematics;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data;

// Equipment stats, the full id of a piece ("Sword|Rare|3") and random equipment boxes ("equipR_Helmet_basic").
public static partial class VelkorUtils
{
    const string EquipBoxPrefix = "equipR_";

    /// <summary>
    /// Strictly above Legendary, so Legendary itself gives false.
    /// </summary>
    public static bool IsMaxEquipRarity(EquipmentRarity rarity) => rarity > EquipmentRarity.Legendary;

    /// <summary>
    /// Rarity and level bonuses are added to 1 before multiplying, not compounded: base 10 with
    /// bonuses 0.5 and 0.2 gives 10 * 1.7 = 17. An unknown id gives 0.
    /// </summary>
    public static double GetAtkOfEquipment(string? equipId, EquipmentRarity rarity, int level)
    {
        var row = ConfigManager.Equipment?.GetById(equipId);
        if (row == null)
            return 0;
        var rarityRow = ConfigManager.EquipmentRarity?.GetByRarity(rarity);
        double r = 1 + (rarityRow?.AtkBonus ?? 0f);
        // A level below 1 reads the level 1 row; a missing row adds no bonus.
        double l = ConfigManager.EquipmentLevel?.GetByLevel(Math.Max(level, 1))?.AtkBonus ?? 0f;
        return Math.Round(row.BaseAtk * (r + l), 2, MidpointRounding.AwayFromZero);
    }

    /// <summary>
    /// Same formula as GetAtkOfEquipment, taken from BaseHP and the HPBonus columns, so a change to
    /// how bonuses combine belongs in both.
    /// </summary>
    public static double GetHPOfEquipment(string? equipId, EquipmentRarity rarity, int level)
    {
        var row = ConfigManager.Equipment?.GetById(equipId);
        if (row == null)
            return 0;
        var rarityRow = ConfigManager.EquipmentRarity?.GetByRarity(rarity);
        double r = 1 + (rarityRow?.HPBonus ?? 0f);
        double l = ConfigManager.EquipmentLevel?.GetByLevel(Math.Max(level, 1))?.HPBonus ?? 0f;
        return Math.Round(row.BaseHP * (r + l), 2, MidpointRounding.AwayFromZero);
    }

    public static string GetFullEquipId(EquipItemInfo? info)
    {
        if (info == null || string.IsNullOrWhiteSpace(info.Id))
            return "";
        // The level is raised to at least 1 here and again on reading, so level 0 is written as 1.
        return string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", info.Id, info.Rarity, Math.Max(info.Level, 1));
    }

    /// <summary>
    /// Tries the "|" form, then the older "equip_" form, and finally takes the whole text as a
    /// plain id at Common, level 1. Only blank text gives null, so a result does not prove that the
    /// id exists in the equipment table.
    /// </summary>
    public static EquipItemInfo? GetEquipInfoFromFullId(string? fullId)
    {
        if (string.IsNullOrWhiteSpace(fullId))
            return null;
        string[] pieces = fullId.Split('|');
        if (pieces.Length >= 3 && ConfigListParser.TryParseEnum(pieces[1], out EquipmentRarity rarity, allowNumber: true)
            && int.TryParse(pieces[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            return new EquipItemInfo { Id = pieces[0], Rarity = rarity, Level = Math.Max(level, 1) };

        if (fullId.StartsWith("equip_", StringComparison.Ordinal))
        {
            var legacy = ReadLegacyEquipId(fullId);
            if (legacy != null)
                return legacy;
        }
        return new EquipItemInfo { Id = fullId, Rarity = EquipmentRarity.Common, Level = 1 };
    }

    // The older form: "equip_" name "_" rarity number, optionally "_" level.
    static EquipItemInfo? ReadLegacyEquipId(string fullId)
    {
        // "equip_sword_2_5" splits into four parts: level 5, rarity number 2, id "equip_sword".
        // With three parts, as in "equip_sword_2", the last one is the rarity and the level stays
        // 1.
        string[] parts = fullId.Split('_');
        if (parts.Length < 3)
            return null;
        int level = 1;
        int rarityIndex = parts.Length - 1;
        if (parts.Length > 3 && int.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsedLevel))
        {
            level = parsedLevel;
            rarityIndex = parts.Length - 2;
        }
        if (!int.TryParse(parts[rarityIndex], NumberStyles.Integer, CultureInfo.InvariantCulture, out int rarityNumber))
            return null;
        // Zero, negative or undeclared rarity numbers become Common.
        var rarity = rarityNumber > 0 && Enum.IsDefined((EquipmentRarity)rarityNumber) ? (EquipmentRarity)rarityNumber : EquipmentRarity.Common;
        return new EquipItemInfo { Id = string.Join("_", parts, 0, rarityIndex), Rarity = rarity, Level = Math.Max(level, 1) };
    }

    /// Draws a piece from a box id; the full id at level 1, or empty text when the box cannot be opened.
    public static string OpenEquipRan(string? equipRanId)
    {
        var rates = ConfigManager.EquipmentRarityRate;
        if (rates == null)
            return "";
        var type = EquipmentType.None;
        string rateId = equipRanId ?? "";
        if (!string.IsNullOrWhiteSpace(equipRanId) && equipRanId.StartsWith(EquipBoxPrefix, StringComparison.Ordinal))
        {
            // "equipR_Helmet_basic" gives type Helmet and rate id "basic"; further underscores
            // stay in the rate id. An id without the prefix is looked up whole, with type None.
            string[] parts = equipRanId[EquipBoxPrefix.Length..].Split('_');
            if (parts.Length >= 2)
            {
                type = ConfigListParser.TryParseEnum(parts[0], out EquipmentType parsed, allowNumber: true) ? parsed : EquipmentType.None;
                rateId = string.Join("_", parts, 1, parts.Length - 1);
            }
        }

        var rateRow = rates.GetById(rateId);
        if (rateRow == null)
            return "";
        var rarity = GetRandomEquipRarity(rateRow);
        string itemId = RandomEquipmentItem(type);
        return string.IsNullOrWhiteSpace(itemId) ? "" : string.Format(CultureInfo.InvariantCulture, "{0}|{1}|1", itemId, rarity);
    }

    /// <summary>
    /// Walks the running sum of the weights until it reaches the drawn number: with weights 70, 20
    /// and 10, a draw of 75 passes 70 and stops at 90, giving Rare. Negative weights count as 0,
    /// and a missing row or a zero total gives Common.
    /// </summary>
    public static EquipmentRarity GetRandomEquipRarity(ConfigEquipmentRarityRateRecord? rarityRate)
    {
        if (rarityRate == null)
            return EquipmentRarity.Common;
        (EquipmentRarity Rarity, float Weight)[] weights =
        [
            (EquipmentRarity.Common, Math.Max(0f, rarityRate.Common)),
            (EquipmentRarity.Rare, Math.Max(0f, rarityRate.Rare)),
            (EquipmentRarity.Epic, Math.Max(0f, rarityRate.Epic)),
            (EquipmentRarity.Legendary, Math.Max(0f, rarityRate.Legendary)),
            (EquipmentRarity.Mythical, Math.Max(0f, rarityRate.Mythical)),
        ];
        float total = weights.Sum(w => w.Weight);
        if (total <= 0f)
            return EquipmentRarity.Common;

        // Drawn above zero so a rarity of weight 0 is never reached; rounding leaves it on the last key.
        float r = Rng.Range(1e-9f, total);
        float running = 0f;
        foreach (var (rarity, weight) in weights)
        {
            running += weight;
            if (r <= running)
                return rarity;
        }
        return weights[^1].Rarity;
    }

    public static string RandomEquipmentItem(EquipmentType type)
    {
        var table = ConfigManager.Equipment;
        if (table == null || !table.HasData())
            return "";
        // None stands for no type filter, so the draw covers the whole table.
        IReadOnlyList<ConfigEquipmentRecord>? rows = type == EquipmentType.None ? table.Records : table.GetLstByType(type);
        if (rows == null || rows.Count == 0)
            return "";
        return rows[Rng.Range(0, rows.Count)].Id;
    }
}
