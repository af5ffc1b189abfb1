using Orvo.Game.Core;

namespace Orvo.Game.Data.Config;

public sealed class ConfigEquipmentLevel : ConfigDataTable<ConfigEquipmentLevelRecord>
{
    /// The level of the last row of the equipment level table whose indexes the running game built last;
    /// 0 while that table is empty or none was built.
    public static int MaxLevel => GameContext.CurrentOrNull?.Get<Built>().MaxLevel ?? 0;

    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigEquipmentLevelRecord.Level), canMulti: false);
        GameContext.Current.Get<Built>().MaxLevel = Records.Count > 0 ? Records[^1].Level : 0;
    }

    public ConfigEquipmentLevelRecord? GetByLevel(int level) => GetRecordByIndex(nameof(ConfigEquipmentLevelRecord.Level), level);

    sealed class Built
    {
        public int MaxLevel;
    }
}
