/*
 * Turns the rate rows of one fixed banner into four percentage labels each time the popup shows.
 * OnShowing calls Setup, which gets the shares from RatePercentages and writes them by rarity;
 * without rows the labels keep their text.
 */
using System.Globalization;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Gacha;

/// The drop rates of the card draw, summed by rarity.
public sealed class UIGachaRewardInfoPopup : UIPopup
{
    public const string RateBanner = "GachaBanner01";

    public Text _txtLegendary = null!;
    public Text _txtEpic = null!;
    public Text _txtRare = null!;
    public Text _txtCommon = null!;

    protected override void OnShowing()
    {
        base.OnShowing();
        Setup();
    }

    /// Percentages per rarity, in the order Common, Rare, Epic, Legendary; null without rows.
    public static float[]? RatePercentages(string bannerId)
    {
        var rows = ConfigManager.GachaRate?.GetListRecordById(bannerId);
        if (rows == null || rows.Count == 0)
            return null;
        var sums = new float[4];
        float total = 0f;
        foreach (var row in rows)
        {
            int index = (int)row.Rarity;
            // A rarity outside the four slots is left out of the sums but still counts in the
            // total, so the shown shares then add up to less than 100.
            if (index is >= 0 and < 4)
                sums[index] += row.Rate;
            total += row.Rate;
        }
        // Avoids dividing by zero when the rates add up to nothing; each share is then 0.
        float divisor = total > 0f ? total : 1f;
        // Rates are relative weights and need not add up to 100: sums of 3 and 1 give 75 and 25.
        // Rounding to two decimals can leave the total slightly off, as three equal shares give
        // 33.33 each.
        return sums.Select(s => (float)Math.Round(s / divisor * 100f, 2, MidpointRounding.ToEven)).ToArray();
    }

    public void Setup()
    {
        if (RatePercentages(RateBanner) is not { } p)
            return;
        var culture = CultureInfo.GetCultureInfo("en-US");
        Set(_txtCommon, "Common ({0}%) ", p[(int)GachaRarity.Common], culture);
        Set(_txtRare, "Rare ({0}%) ", p[(int)GachaRarity.Rare], culture);
        Set(_txtEpic, "Epic ({0}%) ", p[(int)GachaRarity.Epic], culture);
        Set(_txtLegendary, "Legendary ({0}%) ", p[(int)GachaRarity.Legendary], culture);
    }

    static void Set(Text? text, string format, float value, CultureInfo culture)
    {
        if (text != null)
            text.Value = string.Format(culture, format, value);
    }
}
