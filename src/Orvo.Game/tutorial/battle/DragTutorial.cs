using Orvo.Engine.Timing;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Tutorial.Battle;

/// Teaches the drag: opens one source (a shop slot or a grid cell) and one target cell, glides a hand from
/// one to the other again and again, and ends when the player drops a piece on the target (from that slot,
/// when the step starts at a slot).
public sealed class DragTutorial : Component
{
    const int RestOnTargetMs = 500;
    const float GoalLabelGap = 130f;
    const float GoalLabelSide = 200f;

    public SceneObject _objContent = null!;
    public RectTransform _handRect = null!;
    public RectTransform _goalRect = null!;
    public RectTransform _goalLabel = null!;
    public float _moveDuration = 1.2f;
    public float _loopDelay = 1f;

    [NonSerialized] CancellationTokenSource? _cancellationTokenSource;
    [NonSerialized] Vector2 _p0;
    [NonSerialized] Vector2 _p1;
    [NonSerialized] DragHandConfig? _config;
    [NonSerialized] PuzzleGrid? _grid;

    public SceneObject? ObjContent => _objContent;

    /// Runs one drag step until the expected drop. A drop that comes during the first delay completes the step
    /// as any later one does. Cells outside the grid or a missing slot fail the step; a step torn down with its
    /// scene ends as cancelled.
    public async Task Play(DragHandConfig config, float delayTime)
    {
        _config = config;
        // The expected drop cancels the step's waits, and so does the end of its scene.
        var source = _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DisposalToken);
        var driver = BattleDriver.Instance ?? throw new InvalidOperationException("[TUT] No battle driver for the drag tutorial");
        var grid = _grid = driver.PuzzleGrid ?? throw new InvalidOperationException("[TUT] The battle has no puzzle grid");
        var panel = driver.UIPanelUnitChoice;
        if (panel is not null)
            panel.LastDragOriginSlotIndex = -1;
        grid.LockAllTutorial();
        panel?.LockTutorialAll();
        await Async.NextFrame(DisposalToken);
        grid.LockAllTutorial();
        panel?.LockTutorialAll();
        // A piece of more than one cell covers more than the target: every cell it covers must take the drop.
        var footprint = new List<EnergyCellOffset>(4);
        panel?.GetItemSlot(config.FromUISlotIndex)?.GetFootprint(footprint);
        panel?.UnLockTutorial(config.FromUISlotIndex);
        grid.UnLockTutorial(config, footprint);
        grid.OnDropBlock += OnDropBlock;
        try
        {
            try
            {
                await Async.DelaySeconds(delayTime, source.Token);
            }
            catch (OperationCanceledException) when (source.IsCancellationRequested && !DisposalToken.IsCancellationRequested)
            {
                // Dropped before the hand showed: the lesson is already learnt.
                return;
            }
            var hand = _handRect ?? throw new InvalidOperationException("DragTutorial has no hand: set _handRect");
            _p0 = (config.FromUISlotIndex < 0
                ? BattleTutorialScreen.OverCell(hand, config.FromBlockCell.Row, config.FromBlockCell.Col)
                : BattleTutorialScreen.OverSlot(hand, config.FromUISlotIndex))
                ?? throw new InvalidOperationException($"[TUT] The drag step's source is missing: slot {config.FromUISlotIndex}, cell {config.FromBlockCell}");
            _p1 = BattleTutorialScreen.OverCell(hand, config.TargetBlockCell.Row, config.TargetBlockCell.Col)
                ?? throw new InvalidOperationException($"[TUT] The drag step's target cell {config.TargetBlockCell} is outside the grid");
            PlaceGoalLabel(hand, config.TargetBlockCell.Row, config.TargetBlockCell.Col);
            await PlayTutorialLoop(source);
            DisposalToken.ThrowIfCancellationRequested();
        }
        finally
        {
            grid.OnDropBlock -= OnDropBlock;
            _cancellationTokenSource = null;
            _objContent.SetActive(false);
            panel?.LockTutorial(config.FromUISlotIndex);
            grid.LockTutorial(config, footprint);
        }
    }

    // The element sources sit just outside the grid: over a goal in the top row the label would hide the
    // very source the lesson connects to, so it moves beside the goal, onto a neighbouring cell.
    void PlaceGoalLabel(RectTransform hand, int row, int col)
    {
        bool cellAbove = HasNeighbour(hand, (row - 1, col), (row + 1, col), p => p.Y > _p1.Y);
        bool cellLeft = HasNeighbour(hand, (row, col - 1), (row, col + 1), p => p.X < _p1.X);
        _goalLabel.AnchoredPosition = cellAbove ? new Vector2(0f, GoalLabelGap) : new Vector2(cellLeft ? -GoalLabelSide : GoalLabelSide, 0f);
    }

    static bool HasNeighbour(RectTransform hand, (int Row, int Col) a, (int Row, int Col) b, Func<Vector2, bool> onSide) =>
        (BattleTutorialScreen.OverCell(hand, a.Row, a.Col) is { } pa && onSide(pa)) || (BattleTutorialScreen.OverCell(hand, b.Row, b.Col) is { } pb && onSide(pb));

    /// Takes the grid's report of a committed drop; only the expected one ends the step.
    public void OnDropBlock(Block? cell)
    {
        if (_config is not { } config || _grid is not { } grid || cell is null)
            return;
        if (!ReferenceEquals(grid.GetBlock(config.TargetBlockCell.Row, config.TargetBlockCell.Col), cell))
            return;
        if (config.FromUISlotIndex >= 0 && BattleDriver.Instance?.UIPanelUnitChoice is { } panel && panel.LastDragOriginSlotIndex != config.FromUISlotIndex)
            return;
        grid.OnDropBlock -= OnDropBlock;
        _cancellationTokenSource?.Cancel();
    }

    async Task PlayTutorialLoop(CancellationTokenSource source)
    {
        try
        {
            _objContent.SetActive(true);
            _handRect.AnchoredPosition = _p0;
            _goalRect.AnchoredPosition = _p1;
            // One loop of one method: an awaited helper per turn would allocate its own state each turn.
            while (!source.IsCancellationRequested)
            {
                var token = source.Token;
                _handRect.SceneObject.SetActive(true);
                float t = 0f;
                while (t < _moveDuration && !token.IsCancellationRequested)
                {
                    t += Time.DeltaTime;
                    float k = Math.Clamp(t / _moveDuration, 0f, 1f);
                    k = k * k * (3f - 2f * k);
                    _handRect.AnchoredPosition = _p0 + (_p1 - _p0) * k;
                    await Async.NextFrame();
                }
                await Async.Delay(RestOnTargetMs, token);
                _handRect.SceneObject.SetActive(false);
                await Async.DelaySeconds(_loopDelay, token);
            }
        }
        catch (OperationCanceledException) when (source.IsCancellationRequested)
        {
        }
        finally
        {
            source.Dispose();
            _objContent.SetActive(false);
        }
    }
}
