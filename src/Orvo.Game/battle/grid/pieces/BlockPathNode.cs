using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// One step of a classic spawner path: the cell, the side the path enters by and the side it leaves by.
public sealed class BlockPathNode
{
    public Block? Block;
    public BlockDirection InPoint;
    public BlockDirection ExitPoint;
    public Vector2 BlockCenterPos;

    public BlockPathNode() { }

    public BlockPathNode(Block? block, BlockDirection inPoint, BlockDirection exitPoint)
    {
        Block = block;
        InPoint = inPoint;
        ExitPoint = exitPoint;
    }
}
