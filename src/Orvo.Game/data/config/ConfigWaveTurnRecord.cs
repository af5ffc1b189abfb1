/*
 * Holds one row of the wave turn table. ConfigWaveTurn groups the rows by Stage and WaveIndex, and
 * EnemyIds is the raw text that ParseEnemyIds reads.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigWaveTurnRecord : IConfigRecord<ConfigWaveTurnRecord>
{
    public static ConfigColumnList<ConfigWaveTurnRecord> Columns { get; } = ConfigColumnList<ConfigWaveTurnRecord>.Of(
        nameof(Stage),
        nameof(WaveIndex),
        nameof(TurnIndex),
        nameof(EnemyIds),
        nameof(SpawnCount),
        nameof(SpawnDelay),
        nameof(HpScale),
        nameof(AttackScale),
        nameof(SpeedScale),
        nameof(SpawnInterval));

    public int Stage;
    public int WaveIndex;
    public int TurnIndex;
    public string EnemyIds = "";
    public int SpawnCount;
    public float SpawnDelay;
    /// <summary>
    /// The three scales start at 1, which leaves a multiplied value unchanged, rather than at 0.
    /// </summary>
    public float HpScale = 1f;
    public float AttackScale = 1f;
    public float SpeedScale = 1f;
    public float SpawnInterval = 0.5f;
}
