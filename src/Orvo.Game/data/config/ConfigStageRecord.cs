
/*
 * Holds one row of the stage table. ConfigStage indexes these rows by Stage, with one row per key,
 * and by Chapter, which many rows can share, and it works out its highest stage and chapter from
 * the same two fields.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigStageRecord : IConfigRecord<ConfigStageRecord>
{
    public static ConfigColumnList<ConfigStageRecord> Columns { get; } = ConfigColumnList<ConfigStageRecord>.Of(
        nameof(Stage),
        nameof(Chapter),
        nameof(PuzzleRow),
        nameof(PuzzleColumn),
        nameof(DefaultGold),
        nameof(UnlockRockWave),
        nameof(StartUnlockRock),
        nameof(UnlockRockStrategy),
        nameof(Name),
        nameof(Repeatable),
        nameof(FirstReward),
        nameof(Mode),
        nameof(EnergySourceUpElement),
        nameof(EnergySourceDownElement),
        nameof(EnergySourceLeftElement),
        nameof(EnergySourceRightElement));

    public int Stage;
    public int Chapter;
    public int PuzzleRow;
    public int PuzzleColumn;
    public int DefaultGold;
    public int UnlockRockWave;
    public int StartUnlockRock;
    public UnlockRockStrategy UnlockRockStrategy;
    public string Name = "";
    public bool Repeatable;
    public string FirstReward = "";
    public StageMode Mode;
    /// <summary>
    /// The initialisers give each side a different element until something assigns the field;
    /// without them all four would start at the enum's zero value.
    /// </summary>
    public EnergyElementType EnergySourceUpElement = EnergyElementType.Water;
    public EnergyElementType EnergySourceDownElement = EnergyElementType.Electric;
    public EnergyElementType EnergySourceLeftElement = EnergyElementType.Fire;
    public EnergyElementType EnergySourceRightElement = EnergyElementType.Earth;
}
