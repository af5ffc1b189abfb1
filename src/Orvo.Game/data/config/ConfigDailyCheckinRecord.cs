/*
 * One check-in day; its rewards stay unparsed text, so their format is not checked at load.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigDailyCheckinRecord : IConfigRecord<ConfigDailyCheckinRecord>
{
    public static ConfigColumnList<ConfigDailyCheckinRecord> Columns { get; } = ConfigColumnList<ConfigDailyCheckinRecord>.Of(
        nameof(Day),
        nameof(Rewards));

    public int Day;
    public string Rewards = "";
}
