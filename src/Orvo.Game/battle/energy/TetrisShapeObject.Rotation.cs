/*
 * Answers a tap with a turn or with a visible refusal. OnTap calls TryRotateAnyDirection, which
 * tries clockwise before counter-clockwise by the method ShouldUseKickRotation selects; origin and
 * rotation change only after the driver accepts. If both directions fail, BlockedFeedback runs as
 * a routine over several frames, sharing the shake base and the list of red cells with
 * StopBlockedFeedback. Whoever cuts the shake short must go through StopBlockedFeedback, which
 * restores the position and clears the cells.
 */
using System.Collections;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// A tap turns the piece: a symmetric footprint turns about its lowest row and leftmost column, any other
// footprint turns in place or after one kick; a piece that cannot turn either way shakes over red cells.
public abstract partial class TetrisShapeObject
{
    public const float TapInfoSeconds = 0.3f;

    [SerializeField] internal float _blockedFeedbackDuration = 0.2f;
    [SerializeField] internal float _blockedShakeDuration = 0.12f;
    [SerializeField] internal float _blockedShakeAmplitude = 0.08f;
    [NonSerialized] Routine? _blockedFeedbackCoroutine;
    [NonSerialized] readonly List<Block> _blockedPreviewBlocks = new(4);
    [NonSerialized] readonly List<EnergyCellOffset> _blockedShapeOffsets = new(4);
    [NonSerialized] readonly List<EnergyCellOffset> _rotateFromOffsets = new(4);
    [NonSerialized] readonly List<EnergyCellOffset> _rotateToOffsets = new(4);
    /// <summary>
    /// Means something only while the shake routine runs; it is taken afresh at each start.
    /// </summary>
    [NonSerialized] Vector3 _blockedShakeBase;

    public bool IsPlayingBlockedFeedback => _blockedFeedbackCoroutine is { IsRunning: true };

    public IReadOnlyList<Block> BlockedPreviewBlocks => _blockedPreviewBlocks;

    public void OnTap()
    {
        var driver = Driver;
        if (driver is null || driver.State != GameState.Prepare || !CanHandleTouchInput() || IsTutorialTapLockedAtOrigin())
            return;
        ClearGridDropPreview();
        if (!_isDragging)
        {
            int rotation = _rotation;
            // After a turn the origin is sent to the board once more, and the answer is ignored.
            // The refusal shows the clockwise turn, wrapped to 0..3, so rotation 3 shows 0.
            if (TryRotateAnyDirection())
                TryMoveTo(_originRow, _originCol);
            else
                PlayRotateBlockedFeedback((rotation + 1) & 3);
        }
        ClearGridDropPreview();
        ShowInfoBubble(TapInfoSeconds);
    }

    public bool TryRotateAnyDirection() => ShouldUseKickRotation(_shape)
        ? TryRotateWithKick(clockwise: true) || TryRotateWithKick(clockwise: false)
        : TryRotatePreserveOccupiedSpace(clockwise: true) || TryRotatePreserveOccupiedSpace(clockwise: false);

    public static bool ShouldUseKickRotation(EnergyWeaponShape shape) =>
        shape is not (EnergyWeaponShape.Single1 or EnergyWeaponShape.Square4);

    /// One relayout that keeps the lowest covered row and the leftmost covered column where they are.
    public bool TryRotatePreserveOccupiedSpace(bool clockwise)
    {
        var driver = Driver;
        if (driver is null || !TryGetMinOffsets(_rotation, _rotateFromOffsets, out int fromRow, out int fromCol))
            return false;
        // The mask wraps both ways: 3 + 1 gives 0, and 0 - 1 gives 3.
        int target = (_rotation + (clockwise ? 1 : -1)) & 3;
        if (!TryGetMinOffsets(target, _rotateToOffsets, out int toRow, out int toCol))
            return false;
        // Shifts the origin by the change in the smallest offset. With origin row 2, an old
        // minimum of -1 and a new one of 0, the row becomes 1, and the lowest covered row is 1
        // before and after.
        int row = _originRow + fromRow - toRow;
        int col = _originCol + fromCol - toCol;
        // Place and rotation go to the board as one request, so no half-done state has to be
        // undone on refusal.
        if (!TryRelayoutRuntime(driver, _channelId, row, col, target))
            return false;
        _originRow = row;
        _originCol = col;
        _rotation = target;
        RefreshState();
        return true;
    }

    /// <summary>
    /// Returns false for a shape without cells, so the int.MaxValue starting values never reach the
    /// origin arithmetic.
    /// </summary>
    bool TryGetMinOffsets(int rotation, List<EnergyCellOffset> scratch, out int minRow, out int minCol)
    {
        EnergyShapeLibrary.GetRotatedWeaponCells(_shape, rotation, scratch);
        minRow = minCol = 0;
        if (scratch.Count == 0)
            return false;
        minRow = int.MaxValue;
        minCol = int.MaxValue;
        foreach (var offset in scratch)
        {
            minRow = Math.Min(minRow, offset.Row);
            minCol = Math.Min(minCol, offset.Col);
        }
        return true;
    }

    /// A turn in place, else a move by one kick and a turn there; a kick that moves but cannot turn moves back,
    /// and the piece gives up when even that fails.
    public bool TryRotateWithKick(bool clockwise)
    {
        // TryMoveTo overwrites the origin, so the start is kept here; each kick is measured from
        // it and kicks do not add up.
        int r0 = _originRow, c0 = _originCol;
        if (TryRotateByDirection(clockwise))
            return true;
        foreach (var kick in RotateKickOffsets)
        {
            if (!TryMoveTo(r0 + kick.Row, c0 + kick.Col))
                continue;
            if (TryRotateByDirection(clockwise))
                return true;
            // The next kick may only be tried from the starting cell, so a refused return ends the
            // search.
            if (!TryMoveTo(r0, c0))
                return false;
        }
        return false;
    }

    public void PlayRotateBlockedFeedback(int blockedRotation)
    {
        // Stopping first puts the piece back at rest; otherwise a quick second tap would take a
        // jittered position as the new base.
        StopBlockedFeedback();
        if (!SceneObject.ActiveInHierarchy)
            return;
        _blockedFeedbackCoroutine = StartRoutine(BlockedFeedback(blockedRotation));
    }

    IEnumerator BlockedFeedback(int blockedRotation)
    {
        ShowBlockedDropPreview(blockedRotation);
        _blockedShakeBase = Transform.Position;
        float shake = Math.Max(0f, _blockedShakeDuration);
        float elapsed = 0f;
        while (elapsed < shake)
        {
            elapsed += FrameSeconds;
            // Fades the jitter from full to none: at 0.03 s of a 0.12 s shake k is 0.75, so an
            // amplitude of 0.08 becomes 0.06.
            float k = 1f - Math.Clamp(elapsed / Math.Max(0.0001f, shake), 0f, 1f);
            var jitter = Rng.InsideUnitCircle * (_blockedShakeAmplitude * k);
            Transform.Position = _blockedShakeBase + new Vector3(jitter.X, jitter.Y, 0f);
            yield return null;
        }
        Transform.Position = _blockedShakeBase;
        // The red cells outlast the shake by the remainder, 0.2 - 0.12 = 0.08 s with the default
        // values; a shake as long as the whole feedback leaves no wait.
        float rest = _blockedFeedbackDuration - shake;
        if (rest > 0f)
            yield return Wait.Seconds(rest);
        ClearBlockedDropPreview();
        _blockedFeedbackCoroutine = null;
    }

    /// Stops a running shake and puts the piece back on its cell: a shake cut short must not leave it off-centre.
    public void StopBlockedFeedback()
    {
        if (_blockedFeedbackCoroutine is { } routine)
        {
            if (routine.IsRunning)
                Transform.Position = _blockedShakeBase;
            StopRoutine(routine);
            _blockedFeedbackCoroutine = null;
        }
        // A stopped routine never reaches its own clearing step, so the red cells are removed
        // here.
        ClearBlockedDropPreview();
    }

    void ShowBlockedDropPreview(int rotation)
    {
        ClearBlockedDropPreview();
        if (Driver?.PuzzleGrid is not { } grid)
            return;
        EnergyShapeLibrary.GetRotatedWeaponCells(_shape, rotation, _blockedShapeOffsets);
        foreach (var offset in _blockedShapeOffsets)
        {
            // Cells of the refused footprint that lie off the grid have nothing to colour and are
            // skipped.
            if (grid.GetBlock(_originRow + offset.Row, _originCol + offset.Col) is not { } cell)
                continue;
            cell.SetCanDrop(false);
            _blockedPreviewBlocks.Add(cell);
        }
    }

    void ClearBlockedDropPreview()
    {
        foreach (var cell in _blockedPreviewBlocks)
        {
            if (cell.IsPresent())
                cell.RemoveSelectedEffect();
        }
        _blockedPreviewBlocks.Clear();
    }

    void ShowInfoBubble(float autoHideSeconds)
    {
        string id = GetInfoDisplayId();
        if (string.IsNullOrEmpty(id) || GamePlayHud.Find() is not { } hud)
            return;
        // A positive time lets the bubble close by itself after a tap; zero keeps it open for a
        // drag until HideInfoBubble.
        if (autoHideSeconds > 0f)
            hud.ShowEnergyItemInfoBubbleAutoHide(id, IsChip, GetDisplayStar(), autoHideSeconds);
        else
            hud.ShowEnergyItemInfoBubble(id, IsChip, GetDisplayStar());
    }

    void HideInfoBubble()
    {
        // A piece without a display id never opened a bubble, so it leaves the HUD's bubble alone.
        if (!string.IsNullOrEmpty(GetInfoDisplayId()))
            GamePlayHud.Find()?.HidePipeInfoBubble();
    }
}
