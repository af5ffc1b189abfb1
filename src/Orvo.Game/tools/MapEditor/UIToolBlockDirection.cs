using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tools.MapEditor;

/// Picks the direction of the piece to create: Left, Down, Right, Up.
public sealed class UIToolBlockDirection : UIToolEnumPicker<BlockDirection>;
