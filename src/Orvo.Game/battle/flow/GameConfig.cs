using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Battle.Flow;

/// What one stage is: the grid, the map, the start gold, the waves and the pieces fixed on the grid at the start.
/// Built once per battle from the stage tables and kept by the battle driver for the whole battle.
public sealed class GameConfig : IGamePlayConfig
{
    public int Stage { get; set; }
    public int PuzzleRow = 5;
    public int PuzzleColumn = 5;
    public string MapId = "";
    public Color BgColor = Color.White;
    public int DefaultGold;
    public List<GameWaveConfig> Waves = [];
    public List<StaticBlock> StaticBlocks = [];
}
