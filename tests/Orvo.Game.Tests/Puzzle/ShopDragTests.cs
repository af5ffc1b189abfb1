/*
 * Drags the first shop offer onto a grid cell and checks the piece, the gold and the emptied slot.
 */
using Orvo.Game.Puzzle;

namespace Orvo.Game.Tests.Puzzle;

public sealed class ShopDragTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_pipe_dragged_from_the_shop_lands_on_the_cell_and_is_paid_for()
    {
        // Gold, cost and type are read first, because the drop spends the gold and empties the
        // slot.
        int gold = _scene.Driver.Gold;
        int cost = _scene.Slot(0).Cost;
        var type = _scene.Slot(0).UIBlockUnit!.RandomData!.Data!.Type;
        _scene.Drag(_scene.SlotCenter(0), _scene.CellCenter(2, 2));
        Assert.Equal(type, _scene.PieceAt(2, 2)?.Data?.Type);
        Assert.Equal(gold - cost, _scene.Driver.Gold);
        Assert.True(_scene.Slot(0).IsEmpty());
        Assert.Empty(_scene.Host.LogLines.Errors);
    }
}
