using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// A castle technology: a unit that a castle-tech valve fires onto the field during the battle phase.
public abstract class CastleTechController : LaunchedUnitController
{
    [NonSerialized] protected ConfigCastleTechRecord? _record;

    public ConfigCastleTechRecord? Record => _record;

    /// Called by the firing piece right after it took the unit from its pool; the piece then plays the unit.
    public abstract void Setup(BlockUnit? blockUnit, CastleTechId id, int star, Vector2 startPos);

    protected ConfigCastleTechRecord? TakeRecord(BlockUnit? blockUnit, CastleTechId id, int star)
    {
        _blockUnit = blockUnit;
        return _record = ConfigManager.CastleTech?.GetCastleTech(id, star);
    }

    /// A half rounds to the even neighbour (12.5 gives 12).
    protected static double RoundEven(double value) => Math.Round(value, MidpointRounding.ToEven);
}
