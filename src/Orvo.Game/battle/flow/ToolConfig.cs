using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Flow;

/// The editor's stage: the stage number written into exported lines, the grid's size, the background map
/// and the backdrop colour.
public readonly record struct ToolConfig(int Stage = 1, int Row = 5, int Column = 5, string MapId = "", Color BgColor = default);
