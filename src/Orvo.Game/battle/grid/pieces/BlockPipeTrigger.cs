using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A touch trigger on a piece; a carrier touching it needs nothing from it.
public sealed class BlockPipeTrigger : Component
{
    [SerializeField] internal BlockUnit? _blockUnit;

    public BlockUnit? BlockUnit => _blockUnit;

    public void OnTriggerEnter(Component other) { }
}
