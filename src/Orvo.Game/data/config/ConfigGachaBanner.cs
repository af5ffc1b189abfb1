/*
 * Indexes gacha banners by unique id and checks them as part of the same rebuild.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigGachaBanner : ConfigDataTable<ConfigGachaBannerRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigGachaBannerRecord.BannerId), canMulti: false);
        // Must follow the index build, because the check finds each banner through GetBannerById.
        ValidateBanners();
    }

    public ConfigGachaBannerRecord? GetBannerById(string? id) => GetRecordByIndex(nameof(ConfigGachaBannerRecord.BannerId), id);
}
