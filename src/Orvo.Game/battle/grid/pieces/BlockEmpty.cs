using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A piece that only occupies its cell; locked, it does not even shake.
public sealed class BlockEmpty : BlockUnit
{
    public override void OnTroopMovingTrigger(Component carrierController) { }

    public override void PlayLockDragEffect() { }
}
