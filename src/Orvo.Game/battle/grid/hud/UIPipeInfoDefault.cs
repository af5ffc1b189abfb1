/*
 * Fills a name label and a description label for a block unit or an energy item. Show picks a
 * Setup method by block type; the Setup methods that use tables find a text row by a string key,
 * put the numbers for the piece's star into its template through Format, and end in Set, which
 * writes both labels. A missing row leaves the key as the name and an empty description. The
 * public Setup methods can also be called directly, but they don't touch the toggle, which Show
 * and ShowEnergyItem turn on first.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Battle.Grid.Hud;

/// The info bubble's default page: the name and description of a piece or energy item, numbers filled in
/// from the tables.
public sealed class UIPipeInfoDefault : Component
{
    [SerializeField] internal VxToggle? _stg;
    [SerializeField] internal Text? _txtName;
    [SerializeField] internal Text _txtDesc = null!;

    /// <summary>
    /// Numbers are formatted the same way on every machine, with a point as the decimal sign.
    /// </summary>
    static CultureInfo Culture => CultureInfo.InvariantCulture;

    public string NameText => _txtName?.Value ?? "";

    public string DescriptionText => _txtDesc.Value ?? "";

    public void ShowEnergyItem(string name, string description)
    {
        _stg?.Show();
        Set(name, description);
    }

    public void Show(BlockUnitData data)
    {
        _stg?.Show();
        switch (data.Type)
        {
            // Straight and corner forms share one calculation, but the text key is the full type
            // name, so each form has its own row.
            case BlockUnitType.PipeStraightPlus or BlockUnitType.PipeCornerPlus:
                SetupStarFormatted(data, VelkorUtils.GetPlusValue(data.Star));
                break;
            case BlockUnitType.PipeStraightX or BlockUnitType.PipeCornerX:
                SetupStarFormatted(data, VelkorUtils.GetXValue(data.Star));
                break;
            case BlockUnitType.PipeStraightSubtract or BlockUnitType.PipeCornerSubtract:
                SetupStarFormatted(data, VelkorUtils.GetSubtractValue(data.Star));
                break;
            case BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup:
                SetupPowerup(data);
                break;
            case BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech:
                SetupCastleTech(data);
                break;
            case BlockUnitType.PipeStraightTroopBuff or BlockUnitType.PipeCornerTroopBuff:
                SetupTroopBuff(data);
                break;
            case BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeCornerWeaponUpgrade:
                SetupWeaponUpgrade(data);
                break;
            // These descriptions skip Format, so a placeholder in such a row would be shown
            // literally.
            default:
                var row = Row(data.Type.ToString());
                Set(row?.Name ?? data.Type.ToString(), row?.Description ?? "");
                break;
        }
    }

    public void SetupPlus(BlockUnitData data) => SetupStarFormatted(data, VelkorUtils.GetPlusValue(data.Star));

    public void SetupX(BlockUnitData data) => SetupStarFormatted(data, VelkorUtils.GetXValue(data.Star));

    public void SetupSubtract(BlockUnitData data) => SetupStarFormatted(data, VelkorUtils.GetSubtractValue(data.Star));

    /// <summary>
    /// The value fills {0}: a template "Adds {0}" with the value 3 becomes "Adds 3".
    /// </summary>
    void SetupStarFormatted(BlockUnitData data, int value)
    {
        string key = data.Type.ToString();
        var row = Row(key);
        Set(row?.Name ?? key, row is null ? "" : Format(row.Description, "Error formatting description: ", value));
    }

    public void SetupPowerup(BlockUnitData data)
    {
        // A piece without a powerup uses the default id, and the lookups go on with it instead of
        // stopping.
        var id = data.Powerup?.Id ?? default;
        string key = id.ToString();
        var row = Row(key);
        string text = row?.Description ?? "";
        var table = ConfigManager.Powerup;
        var current = table?.GetPowerup(id, data.Star);
        // Both the text row and the stats for this star are needed; with only the row, its raw
        // template is shown, placeholders included.
        if (row is not null && current is not null)
        {
            // The row one star higher supplies the gain, and its absence marks the top star. With
            // damage 10 now and 15 next, {0} is "10" and {1} is "(+5)"; at the top {1} is "(Max)".
            // The table can't be null here, since current came from it.
            var next = table!.GetPowerup(id, data.Star + 1);
            string delta = next is null ? "(Max)" : "(+" + (next.Damage - current.Damage).ToString(Culture) + ")";
            text = Format(row.Description, "Error formatting description: ", current.Damage.ToString(Culture), delta);
        }
        Set(row?.Name ?? key, text);
    }

    public void SetupCastleTech(BlockUnitData data)
    {
        // Without a tech there is no id to look up, so a fixed title with no description is used.
        if (data.CastleTech is not { } tech)
        {
            Set("Castle Tech", "");
            return;
        }
        string key = tech.Id.ToString();
        var row = Row(key);
        var record = ConfigManager.CastleTech?.GetCastleTech(tech.Id, data.Star);
        if (row is null || record is null)
        {
            Set(row?.Name ?? key, row?.Description ?? "");
            return;
        }
        // Each arm fills all three slots so that the slice below can't run past the end. Fractions
        // are turned into percentages, so 0.25 becomes "25", and ids not listed get zeros.
        string[] args = tech.Id switch
        {
            CastleTechId.RepairShell => [Num(record.RepairHealPercent * 100f), "0", "0"],
            CastleTechId.BulwarkPod => [Num(record.BulwarkMaxHPPercent * 100f), Num(record.BulwarkDuration), "0"],
            CastleTechId.FrostMine => [Num(record.FrostSlowPercent * 100f), Num(record.FrostDuration), record.FrostMaxTargets.ToString(Culture)],
            _ => ["0", "0", "0"],
        };
        string template = row.Description;
        // Only the bare forms "{1}" and "{2}" are recognised. A template using {1:0} would get one
        // argument, fail in Format and be shown raw.
        int count = template.Contains("{2}") ? 3 : template.Contains("{1}") ? 2 : 1;
        Set(row.Name, Format(template, "Error formatting castle tech description: ", args[..count]));
    }

    public void SetupTroopBuff(BlockUnitData data) => Set("Legacy Troop Buff", "This legacy system has been removed.");

    public void SetupWeaponUpgrade(BlockUnitData data) => Set("Legacy Weapon Upgrade", "This legacy system has been removed.");

    /// <summary>
    /// Shows at most one decimal and drops a trailing zero: 12.5 gives "12.5" and 30 gives "30".
    /// </summary>
    static string Num(float value) => value.ToString("0.#", Culture);

    static ConfigNameAndDescriptionRecord? Row(string key) => ConfigManager.NameDescription?.GetById(key);

    /// <summary>
    /// A malformed template, or one with a placeholder beyond the arguments, is logged and returned
    /// unformatted, so the bubble still has text. A string array passed as args is spread over the
    /// placeholders, not treated as one value.
    /// </summary>
    static string Format(string template, string errorPrefix, params object[] args)
    {
        try
        {
            return string.Format(Culture, template, args);
        }
        catch (FormatException e)
        {
            Log.Error(errorPrefix + e.Message);
            return template;
        }
    }

    /// <summary>
    /// The name label is optional, but the description label must be assigned.
    /// </summary>
    void Set(string name, string description)
    {
        if (_txtName is not null)
            _txtName.Value = name;
        _txtDesc.Value = description;
    }
}
