/*
 * Indexes the hero rows by id, one row per hero, for direct lookup of base stats.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigHero : ConfigDataTable<ConfigHeroRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<HeroId>(nameof(ConfigHeroRecord.Id), canMulti: false);
    }

    public ConfigHeroRecord? GetById(HeroId id) => GetRecordByIndex(nameof(ConfigHeroRecord.Id), id);
}
