/*
 * Pairs a factory id, the unique key of its table, with the stage number that unlocks it.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigFactoryUnlockRecord : IConfigRecord<ConfigFactoryUnlockRecord>
{
    public static ConfigColumnList<ConfigFactoryUnlockRecord> Columns { get; } = ConfigColumnList<ConfigFactoryUnlockRecord>.Of(
        nameof(FactoryId),
        nameof(StageUnlock));

    public string FactoryId = "";
    public int StageUnlock;
}
