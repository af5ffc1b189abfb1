using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tools.MapEditor;

/// Picks the kind of the piece to create; never offers None.
public sealed class UIToolBlockUnitType : UIToolEnumPicker<BlockUnitType>
{
    protected override IEnumerable<BlockUnitType> Offered() => base.Offered().Skip(1);
}
