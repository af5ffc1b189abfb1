namespace Orvo.Game.Data.Config;

// A paid draw must always give a card: a banner is drawable only when both pity prizes read and its
// rate rows of positive weight all hold a prize. Broken banners are reported once, when the tables load.
public sealed partial class ConfigGachaBanner
{
    readonly Dictionary<string, bool> _drawable = new(StringComparer.Ordinal);

    void ValidateBanners()
    {
        _drawable.Clear();
        if (ConfigManager.GachaRate == null || ConfigManager.ItemType?.HasData() != true)
            return;
        foreach (var record in Records)
            IsDrawable(record.BannerId);
    }

    /// Whether a draw from the banner always yields a card; false for a banner not in the table.
    public bool IsDrawable(string? bannerId)
    {
        if (bannerId == null)
            return false;
        if (_drawable.TryGetValue(bannerId, out bool known))
            return known;
        var record = GetBannerById(bannerId);
        if (record == null)
            return false;
        bool drawable = true;
        if (record.GetRarePityReward() is not { Quantity: > 0 } || record.GetEpicPityReward() is not { Quantity: > 0 })
        {
            Log.Error("[ConfigGachaBanner] Banner " + bannerId + " has a pity prize that gives no card; it cannot be drawn");
            drawable = false;
        }
        if (ConfigManager.GachaRate?.HasDrawableRow(bannerId) != true)
        {
            Log.Error("[ConfigGachaBanner] Banner " + bannerId + " has no prize of positive rate, or one that gives no card; it cannot be drawn");
            drawable = false;
        }
        _drawable[bannerId] = drawable;
        return drawable;
    }
}
