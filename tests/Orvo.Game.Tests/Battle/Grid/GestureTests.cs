/*
 * Sends simulated taps and drags at pieces that already sit on grid cells and checks the outcome:
 * a turn, a move, a merge, a swap, a refusal or a sale. Each test places its pieces by row and
 * column, aims the pointer at cell centres on the screen, and reads the result through PieceAt or
 * the piece it kept. xUnit builds a new instance of the class for each test, so no scene is shared
 * between them. Dispose adds a last check that the gestures logged no error.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

/// What the finger does to pieces already on the grid, in the prepare phase.
public sealed class GestureTests : IDisposable
{
    const BlockUnitType Straight = BlockUnitType.PathPipeStraight;
    const BlockUnitType Corner = BlockUnitType.PathPipeCorner;
    const BlockUnitType Tee = BlockUnitType.PathPipeTee;
    const BlockUnitType Cross = BlockUnitType.PathPipeCross;

    readonly PuzzleScene _scene = new();

    public void Dispose()
    {
        // The log is read while the scene still exists. An error logged during a gesture fails the
        // test here even if its own asserts passed.
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    [Fact]
    public void A_tap_turns_a_placed_corner_a_quarter_and_leaves_it_on_its_cell()
    {
        var piece = _scene.Place(Corner, 1, 1);
        // A piece placed without a direction faces Left, so the four taps lead from Left through
        // Down, Right and Up and back to Left. The last step proves that the cycle closes.
        foreach (var expected in new[] { BlockDirection.Down, BlockDirection.Right, BlockDirection.Up, BlockDirection.Left })
        {
            _scene.Tap(_scene.CellCenter(1, 1));
            Assert.Equal(expected, piece.Direction);
            // Same compares the instance: a turn must change the piece in place, not put a new one
            // on the cell.
            Assert.Same(piece, _scene.PieceAt(1, 1));
        }
    }

    [Fact]
    public void A_tapped_straight_pipe_only_alternates_between_its_two_looks()
    {
        var piece = _scene.Place(Straight, 0, 0);
        var seen = new List<BlockDirection>();
        // Four taps cover the two-step cycle twice, so a turn that went on to Right or Up would
        // show at the second tap.
        for (int i = 0; i < 4; i++)
        {
            _scene.Tap(_scene.CellCenter(0, 0));
            seen.Add(piece.Direction);
        }
        Assert.Equal([BlockDirection.Down, BlockDirection.Left, BlockDirection.Down, BlockDirection.Left], seen);
    }

    // Dragging the first piece onto the second's cell: an empty cell moves it, a matching pipe merges into the
    // higher kind, any other occupant trades places.
    public static TheoryData<BlockUnitType, BlockUnitType?, BlockUnitType?, BlockUnitType?> Drops() => new()
    {
        { Straight, null, null, Straight },
        { Straight, Straight, null, Tee },
        { Corner, Straight, null, Tee },
        { Straight, Corner, null, Tee },
        { Corner, Corner, null, Tee },
        { Straight, Tee, null, Cross },
        { Straight, Cross, Cross, Straight },
        { Tee, Corner, null, Cross },
        { Tee, Tee, Tee, Tee },
        { Cross, Straight, Straight, Cross },
    };

    /// <summary>
    /// Columns are the dragged piece, the occupant, what is left on the start cell and what lies on
    /// the target. Straight and Corner merge with each other or themselves into a Tee, and a Tee
    /// merges with either of them into a Cross. Tee on Tee and pairs with a Cross trade places:
    /// Straight on Cross leaves the Cross at (0,0) and the Straight at (2,3).
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_dragged_piece_moves_merges_or_swaps(BlockUnitType dragged, BlockUnitType? occupant, BlockUnitType? leftBehind, BlockUnitType? landed)
    {
        _scene.Place(dragged, 0, 0);
        if (occupant is { } o)
            _scene.Place(o, 2, 3);
        _scene.Drag(_scene.CellCenter(0, 0), _scene.CellCenter(2, 3));
        // An empty cell gives null through the null-conditional chain, which is how a move or a
        // merge must leave the start cell.
        Assert.Equal(leftBehind, _scene.PieceAt(0, 0)?.Data?.Type);
        Assert.Equal(landed, _scene.PieceAt(2, 3)?.Data?.Type);
    }

    [Fact]
    public void A_swap_commits_once_with_the_target_cell()
    {
        var cells = new List<Block?>();
        // Collects the block passed by each drop event, so the list shows both how often a commit
        // was raised and for which cell.
        _scene.Grid.OnDropBlock += cells.Add;
        var tee = _scene.Place(Tee, 0, 0);
        var cross = _scene.Place(Cross, 1, 1);
        _scene.Drag(_scene.CellCenter(0, 0), _scene.CellCenter(1, 1));
        Assert.Same(cross, _scene.PieceAt(0, 0));
        Assert.Same(tee, _scene.PieceAt(1, 1));
        // Comparing whole lists fails on a second event as well as on one that reports the start
        // cell (0,0).
        Assert.Equal([_scene.Grid.GetBlock(1, 1)], cells);
    }

    [Fact]
    public void A_locked_occupant_refuses_the_drop_and_the_piece_slides_home()
    {
        // Without the lock this pair would merge into a Cross, so only the lock can explain why
        // both pieces stay.
        var moving = _scene.Place(Straight, 0, 0);
        var locked = _scene.Place(Tee, 0, 1, locked: true);
        _scene.Drag(_scene.CellCenter(0, 0), _scene.CellCenter(0, 1));
        Assert.Same(moving, _scene.PieceAt(0, 0));
        Assert.Same(locked, _scene.PieceAt(0, 1));
    }

    [Fact]
    public void A_locked_piece_does_not_leave_its_cell()
    {
        var locked = _scene.Place(Corner, 3, 3, locked: true);
        Assert.True(locked.Rivet!.SceneObject.ActiveSelf);
        // The drag is played step by step, not through Drag, because the rivet has to be looked at
        // while the finger is still down.
        _scene.Host.PressPointer(_scene.CellCenter(3, 3));
        _scene.Host.StepFrame();
        _scene.Host.MovePointer(_scene.CellCenter(1, 1));
        _scene.Host.StepFrames(2);
        Assert.True(locked.Rivet.IsRed);
        _scene.Host.ReleasePointer(_scene.CellCenter(1, 1));
        // Gives the red warning time to wear off after the release; the next assert needs the
        // rivet back in its normal colour.
        _scene.Host.StepSeconds(0.6f);
        Assert.False(locked.Rivet.IsRed);
        Assert.Same(locked, _scene.PieceAt(3, 3));
        Assert.Null(_scene.PieceAt(1, 1));
    }

    [Fact]
    public void A_piece_dropped_on_the_sell_target_is_removed_and_half_its_price_is_paid_back()
    {
        _scene.Place(Tee, 4, 4);
        int gold = _scene.Driver.Gold;
        int price = Orvo.Game.Data.Config.ConfigManager.BlockCost!.GetCost(new BlockUnitData(Tee, 1));
        var sell = _scene.Panel._sellButton!;
        _scene.Host.PressPointer(_scene.CellCenter(4, 4));
        _scene.Host.StepFrame();
        // This first move only gets the drag going. The sell button must be showing before its
        // position is read and used as the drop point.
        _scene.Host.MovePointer(_scene.CellCenter(4, 4) + new Vector2(0f, -40f));
        _scene.Host.StepFrames(3);
        Assert.True(sell.SceneObject.ActiveSelf);
        var target = Orvo.Engine.UI.Rects.UiGeometry.WorldToScreenPoint(null, sell.Transform.Position);
        _scene.Host.MovePointer(target);
        _scene.Host.StepFrames(3);
        _scene.Host.ReleasePointer(target);
        _scene.Host.StepFrames(2);
        var effects = Orvo.Game.Battle.Engine.ZkObjectManager.Instance!.UIEffectContainer!.SceneObject;
        // Single with a predicate demands exactly one running effect, so idle effect objects in
        // the container do not count.
        var ring = Assert.Single(effects.GetComponentsInChildren<Orvo.Game.Battle.Presentation.UIEffectObject>(), e => e.IsRunning);
        Assert.True(Vector2.Distance(target, Orvo.Engine.UI.Rects.UiGeometry.WorldToScreenPoint(null, ring.Transform.Position)) < 2f);
        _scene.Host.StepSeconds(0.5f);
        Assert.Null(_scene.PieceAt(4, 4));
        // Half the price is rounded up in integer arithmetic: a price of 5 pays back 3, a price of
        // 4 pays back 2.
        Assert.Equal(gold + (price + 1) / 2, _scene.Driver.Gold);
        Assert.False(sell.SceneObject.ActiveSelf);
        Assert.False(ring.IsRunning);
    }

    [Fact]
    public void Pieces_take_no_gesture_once_the_battle_has_started()
    {
        var piece = _scene.Place(Corner, 2, 2);
        _scene.Panel.OnBtnPlay();
        _scene.Host.StepSeconds(0.6f);
        Assert.Equal(GameState.Battle, _scene.Driver.State);
        _scene.Tap(_scene.CellCenter(2, 2));
        // In the prepare phase this tap would have turned the corner to Down; Left means that it
        // was ignored.
        Assert.Equal(BlockDirection.Left, piece.Direction);
        Assert.False(_scene.Panel.SceneObject.ActiveSelf);
    }
}
