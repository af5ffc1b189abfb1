/*
 * Holds one barrack spawn row, which ConfigBarrackSpawn groups by Stage and Wave after calling
 * ParseEnemyIds.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigBarrackSpawnRecord : IConfigRecord<ConfigBarrackSpawnRecord>
{
    /// <summary>
    /// Names come from nameof, so renaming a field renames its listed column too.
    /// </summary>
    public static ConfigColumnList<ConfigBarrackSpawnRecord> Columns { get; } = ConfigColumnList<ConfigBarrackSpawnRecord>.Of(
        nameof(Stage),
        nameof(Wave),
        nameof(EnemyIds),
        nameof(Count),
        nameof(SpawnDelay),
        nameof(SpawnInterval));

    public int Stage;
    public int Wave;
    public string EnemyIds = "";
    public int Count;
    public float SpawnDelay;
    public float SpawnInterval;
}
