namespace Orvo.Game.Data.Config;

public sealed class ConfigWinstreak : ConfigDataTable<ConfigWinstreakRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigWinstreakRecord.WinstreakCount), canMulti: false);
    }

    /// No streak (a count of 0) has no reward, whatever the table says.
    public ConfigWinstreakRecord? GetRecordByWinstreakCount(int count) =>
        count == 0 ? null : GetRecordByIndex(nameof(ConfigWinstreakRecord.WinstreakCount), count);
}
