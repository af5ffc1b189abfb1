/*
 * Describes one feature reward: the stage that unlocks it, the feature itself, and the icon and
 * name that go with it.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigFeatureRewardRecord : IConfigRecord<ConfigFeatureRewardRecord>
{
    public static ConfigColumnList<ConfigFeatureRewardRecord> Columns { get; } = ConfigColumnList<ConfigFeatureRewardRecord>.Of(
        nameof(Id),
        nameof(StageUnlock),
        nameof(Feature),
        nameof(IconName),
        nameof(Name));

    public string Id = "";
    public int StageUnlock;
    public VelkorFeature Feature;
    public string IconName = "";
    public string Name = "";
}
