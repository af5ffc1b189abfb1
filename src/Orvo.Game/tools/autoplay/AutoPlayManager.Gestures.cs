using System.Collections;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Tools.AutoPlay;

// The bot's hands: every change it makes to the grid goes through a player's gesture on the piece itself
// (lift, turn in the hand, hover a cell, release; or a tap), so the grid's own rules decide what lands.
public sealed partial class AutoPlayManager
{
    [NonSerialized] int _gestures;

    /// A drag or tap the bot started is still sliding into place.
    public bool IsGestureRunning => _gestures > 0;

    /// Runs synchronously to its first wait, like every routine, so the gesture's commit happens this frame.
    void StartGesture(IEnumerator body)
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(Track(body));
    }

    IEnumerator Track(IEnumerator body)
    {
        _gestures++;
        try
        {
            while (body.MoveNext())
                yield return body.Current;
        }
        finally
        {
            _gestures--;
        }
    }

    /// The player's drag of a placed piece onto a cell, turning it in the hand first when asked; the grid
    /// places, merges or swaps it when the slide ends.
    static IEnumerator DragPiece(BlockUnit piece, Block target, BlockDirection? turn)
    {
        piece.OnBeginDrag();
        if (turn is { } direction && piece.Direction != direction)
            piece.Rotate(direction);
        var at = target.Transform.Position;
        piece.OnDrag(at.X, at.Y);
        piece.OnEndDrag();
        yield return Settle();
    }

    static IEnumerator Settle()
    {
        yield return Wait.Seconds(BlockUnit.SlideSeconds);
        yield return null;
    }

    /// A tap that turns a placed piece to a chosen side: lifted, turned and put back on its own cell.
    static void TurnInPlace(BlockUnit piece, BlockDirection direction)
    {
        if (piece.Block is not { } cell)
            return;
        piece.OnBeginDrag();
        piece.Rotate(direction);
        var at = cell.Transform.Position;
        piece.OnDrag(at.X, at.Y);
        piece.OnEndDrag();
    }
}
