using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A piece that only occupies its cell.
public sealed class BlockWeaponStation : BlockUnit
{
    public override void OnTroopMovingTrigger(Component carrierController) { }
}
