/*
 * Holds one row of the stage wave table. ConfigStageWave files it under Stage, which many rows can
 * share, and under Stage with WaveIndex, where a later duplicate wins.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigStageWaveRecord : IConfigRecord<ConfigStageWaveRecord>
{
    public static ConfigColumnList<ConfigStageWaveRecord> Columns { get; } = ConfigColumnList<ConfigStageWaveRecord>.Of(
        nameof(Stage),
        nameof(WaveIndex),
        nameof(DropGold),
        nameof(Rewards),
        nameof(CanReroll),
        nameof(TroopSpawnDelay),
        nameof(RandomSlot1),
        nameof(RandomSlot2),
        nameof(RandomSlot3),
        nameof(RerollSlot1),
        nameof(RerollSlot2),
        nameof(RerollSlot3),
        nameof(IsBossWave),
        nameof(CanExpand));

    public int Stage;
    public int WaveIndex;
    public int DropGold;
    public string Rewards = "";
    /// <summary>
    /// CanReroll and CanExpand start as true, so a row has both on unless something assigns false;
    /// IsBossWave starts as false.
    /// </summary>
    public bool CanReroll = true;
    public float TroopSpawnDelay;
    public string RandomSlot1 = "";
    public string RandomSlot2 = "";
    public string RandomSlot3 = "";
    public string RerollSlot1 = "";
    public string RerollSlot2 = "";
    public string RerollSlot3 = "";
    public bool IsBossWave;
    public bool CanExpand = true;
}
