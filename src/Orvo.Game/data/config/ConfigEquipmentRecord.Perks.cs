/*
 * Turns the perk texts of an equipment row into bonus numbers. Both instance methods pass the
 * rarity columns to ParsePerkString, which adds each perk to the bonus object it is given. One
 * starts a new object from the base stats and reads a single column; the other adds several
 * columns to the caller's object and leaves base stats out.
 */
using System.Globalization;

namespace Orvo.Game.Data.Config;

public sealed partial class ConfigEquipmentRecord
{
    /// The base stats plus the perks of exactly that rarity's column, for one rarity's display.
    public EquipmentBonusData GetPerkBonusByRarity(EquipmentRarity rarity)
    {
        var bonus = new EquipmentBonusData { HpAddValue = BaseHP, AtkAddValue = BaseAtk };
        // A rarity without a perk column gives null, which the parser ignores, so the result is
        // then the base stats alone.
        string? perks = rarity switch
        {
            EquipmentRarity.Rare => RarePerk,
            EquipmentRarity.Epic => EpicPerk,
            EquipmentRarity.Legendary => LegendaryPerk,
            EquipmentRarity.Mythical => MythicalPerk,
            _ => null,
        };
        ParsePerkString(perks, bonus);
        return bonus;
    }

    /// Adds the perks of every rarity column from Rare up to the given rarity.
    public void GetFullPerkBonus(EquipmentRarity rarity, EquipmentBonusData bonus)
    {
        // The tests rely on the enum rising from Rare to Mythical: Epic passes the first two and
        // so adds RarePerk and EpicPerk.
        if (rarity >= EquipmentRarity.Rare)
            ParsePerkString(RarePerk, bonus);
        if (rarity >= EquipmentRarity.Epic)
            ParsePerkString(EpicPerk, bonus);
        if (rarity >= EquipmentRarity.Legendary)
            ParsePerkString(LegendaryPerk, bonus);
        if (rarity >= EquipmentRarity.Mythical)
            ParsePerkString(MythicalPerk, bonus);
    }

    /// Adds "Type:value;Type:value" perks; malformed entries are skipped.
    public static void ParsePerkString(string? text, EquipmentBonusData bonus)
    {
        if (text == null)
            return;
        // "AtkRate:0.1;HpRate:0.2" adds 0.1 to AtkAddFactor and 0.2 to HpAddFactor; an empty text
        // yields one empty piece, which is skipped.
        foreach (string piece in text.Split(';'))
        {
            string[] parts = piece.Split(':');
            // The invariant culture keeps the dot as decimal sign on every device; the type may
            // also be written as a number.
            if (parts.Length != 2 || !ConfigListParser.TryParseEnum(parts[0], out EquipPerkType type, allowNumber: true)
                || !float.TryParse(parts[1], NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float value))
                continue;
            // Values add up, so a perk type that occurs twice counts twice; a type not listed here
            // changes nothing.
            switch (type)
            {
                case EquipPerkType.AtkRate: bonus.AtkAddFactor += value; break;
                case EquipPerkType.HpRate: bonus.HpAddFactor += value; break;
                case EquipPerkType.CritRate: bonus.CritRateAddValue += value; break;
                case EquipPerkType.CritDmg: bonus.CritDamageAddValue += value; break;
                case EquipPerkType.AtkSpd: bonus.AtkSpeedAddFactor += value; break;
            }
        }
    }
}
