/*
 * Words a level's bonuses as signed percentages: 0.125 shows as "+12.5%", -0.05 as "-5%" and zero
 * as "0%".
 */
using System.Globalization;

namespace Orvo.Game.Data.Config;

public sealed partial class ConfigFactoryLevelRecord
{
    public string GetBuffDescription() => string.Format(CultureInfo.InvariantCulture,
        "DMG {0:+0.##;-0.##;0}% | Output {1:+0.##;-0.##;0}%", DMGBonusPercent * 100f, OutputBonusPercent * 100f);
}
