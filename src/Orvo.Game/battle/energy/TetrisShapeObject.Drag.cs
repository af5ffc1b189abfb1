/*
 * Carries one drag from pick-up to outcome through shared fields: OnBeginDrag stores the start
 * position and origin, OnDrag keeps the last hovered cell, and OnEndDrag judges the result by that
 * cell rather than by the finger. Release tests the sell target first, then a merge, then a plain
 * move, and whatever is refused ends in SnapBack. OnEndDrag and CancelDrag both finish in
 * EndDragCleanup, which puts the highlights, merge lines, layer and hover back to rest.
 * UpdateGridDropPreview and IsDropValidAt refill the same offset list, so neither may count on its
 * contents after the other has run.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Energy;

// A drag moves the piece with the finger over a preview of the cells it would cover, and on release moves
// it there, merges it into an equal weapon, sells it on the sell target, or puts it back where it was.
public abstract partial class TetrisShapeObject
{
    public const int DraggingLayer = 16;
    public const int RestLayer = 0;

    [NonSerialized] bool _isDragging;
    /// <summary>
    /// Row and column are set and reset together, so HasHover only needs to test the row.
    /// </summary>
    [NonSerialized] int _lastHoverRow = NoHover;
    [NonSerialized] int _lastHoverCol = NoHover;
    [NonSerialized] Vector3 _dragStartWorldPos;
    /// <summary>
    /// The origin to return to; the board is not edited while the finger moves, so SnapBack can
    /// restore these without asking the driver.
    /// </summary>
    [NonSerialized] int _dragStartOriginRow;
    [NonSerialized] int _dragStartOriginCol;
    [NonSerialized] readonly List<Block> _previewBlocks = new(4);
    [NonSerialized] readonly List<EnergyCellOffset> _previewShapeOffsets = new(4);
    /// <summary>
    /// Merge candidates found at pick-up wait here until the first OnDrag, which supplies the
    /// screen point the lines start from.
    /// </summary>
    [NonSerialized] List<Vector3>? _pendingMergeBoardCandidates;
    [NonSerialized] List<Vector2>? _pendingMergeShopCandidates;
    [NonSerialized] bool _hasPendingMergeLines;

    public bool IsDragging => _isDragging;

    public IReadOnlyList<Block> PreviewBlocks => _previewBlocks;

    public bool HasHover => _lastHoverRow != NoHover;

    public void OnBeginDrag()
    {
        var driver = Driver;
        // A refusal leaves _isDragging false, and that makes OnDrag and OnEndDrag ignore the rest
        // of the gesture.
        if (driver is null || driver.State != GameState.Prepare || !CanHandleTouchInput() || IsTutorialLockedAtOrigin())
            return;
        _isDragging = true;
        _dragStartWorldPos = Transform.Position;
        _dragStartOriginRow = _originRow;
        _dragStartOriginCol = _originCol;
        _lastHoverRow = _lastHoverCol = NoHover;
        StopBlockedFeedback();
        ClearGridDropPreview();
        SetDraggingLayer(true);
        ShowMergeLines(driver);
        driver.UIPanelUnitChoice?.ShowSellButton(GetSellCostRuntime());
        // Zero seconds means no auto-hide: the bubble stays until EndDragCleanup takes it down.
        ShowInfoBubble(0f);
    }

    public void OnDrag(Vector2 worldPosition)
    {
        var driver = Driver;
        if (driver is null || driver.State != GameState.Prepare || !_isDragging || !CanHandleTouchInput() || driver.PuzzleGrid is not { } grid)
            return;
        Transform.Position = new Vector3(worldPosition.X, worldPosition.Y, Transform.Position.Z);
        var screen = ToScreen(driver, Transform.Position);
        FlushPendingMergeLines(screen);
        driver.MergeLineOverlay?.UpdateSource(screen.X, screen.Y);
        if (driver.UIPanelUnitChoice is { } panel)
        {
            panel.CheckSellDrag(ToScreen(driver, new Vector3(worldPosition, 0f)));
            // Over the sell target no cell is lit, but the last hover is kept, so OnEndDrag must
            // test the sell target before it looks at the hover.
            if (panel.IsInsideSellButton)
            {
                ClearGridDropPreview();
                return;
            }
        }
        var (row, col) = GetHoverCell(grid, worldPosition);
        // An unchanged cell is skipped only while something is lit; the empty list after leaving
        // the sell target forces a redraw even on the same cell.
        if (row == _lastHoverRow && col == _lastHoverCol && _previewBlocks.Count > 0)
            return;
        _lastHoverRow = row;
        _lastHoverCol = col;
        UpdateGridDropPreview(grid, row, col);
    }

    public void OnEndDrag()
    {
        if (!_isDragging)
            return;
        var driver = Driver;
        var panel = driver?.UIPanelUnitChoice;
        if (panel is not null && panel.IsInsideSellButton)
        {
            if (!MoveToTrash(driver))
                SnapBack();
        }
        else
        {
            panel?.HideSellButton();
            bool merged = false;
            // Input can close during a drag, for example by a pause; then neither merge nor move
            // is tried and the piece goes back.
            bool gate = CanHandleTouchInput();
            // The hovered cell may report the dragged weapon itself, so its own id is not a merge
            // target.
            if (gate && driver is not null && HasHover && TryGetMergeTargetAtCell(driver, _lastHoverRow, _lastHoverCol, out int target) && target != _channelId)
                merged = TryMergeRuntime(driver, _channelId, target);
            if (!merged)
            {
                // This check reads the grid only; the driver still has the last word in TryMoveTo,
                // and its refusal also snaps the piece back.
                if (gate && driver?.PuzzleGrid is { } grid && HasHover && IsDropValidAt(grid, _lastHoverRow, _lastHoverCol))
                {
                    if (!TryMoveTo(_lastHoverRow, _lastHoverCol))
                        SnapBack();
                    else if (grid.GetBlock(_lastHoverRow, _lastHoverCol) is { } cell)
                        grid.NotifyLayoutCommitted(cell);
                }
                else
                {
                    SnapBack();
                }
            }
        }
        EndDragCleanup(driver);
    }

    /// A drag cut off by the piece going away: nothing is edited and the sell target goes.
    void CancelDrag()
    {
        var driver = Driver;
        driver?.UIPanelUnitChoice?.HideSellButton();
        SnapBack();
        EndDragCleanup(driver);
    }

    void EndDragCleanup(IGamePlayManager? driver)
    {
        ClearGridDropPreview();
        ClearBlockedDropPreview();
        ClearPendingMergeLines();
        driver?.MergeLineOverlay?.HideAll();
        SetDraggingLayer(false);
        _isDragging = false;
        _lastHoverRow = _lastHoverCol = NoHover;
        HideInfoBubble();
    }

    void SnapBack()
    {
        Transform.Position = _dragStartWorldPos;
        _originRow = _dragStartOriginRow;
        _originCol = _dragStartOriginCol;
    }

    /// <summary>
    /// Completes the sale in the panel only after the board has removed the piece; false tells the
    /// caller to snap back.
    /// </summary>
    bool MoveToTrash(IGamePlayManager? driver)
    {
        if (driver is null || !TryRemoveRuntime(driver, _channelId))
            return false;
        driver.UIPanelUnitChoice?.CompleteSell();
        driver.UIPanelUnitChoice?.HideSellButton();
        return true;
    }

    void SetDraggingLayer(bool dragging) => VxUtils.SetLayerRecursively(SceneObject, dragging ? DraggingLayer : RestLayer);

    public void UpdateGridDropPreview(Grid.PuzzleGrid grid, int row, int col)
    {
        ClearGridDropPreview();
        var driver = Driver;
        if (driver is null)
            return;
        EnergyShapeLibrary.GetRotatedWeaponCells(_shape, _rotation, _previewShapeOffsets);
        // A possible merge lights just the hovered cell, since the footprint will not be placed,
        // and the piece shows its real powered state.
        if (TryGetMergeTargetAtCell(driver, row, col, out int target) && target != _channelId
            && driver is IEnergyPieceDriver f && f.TryCanMergeEnergyWeapons(_channelId, target))
        {
            if (grid.GetBlock(row, col) is { } cell)
            {
                cell.SetCanDrop(true);
                _previewBlocks.Add(cell);
            }
            ApplyDragPreviewState(false, false);
            return;
        }
        bool valid = _previewShapeOffsets.Count > 0;
        foreach (var offset in _previewShapeOffsets)
        {
            int r = row + offset.Row, c = col + offset.Col;
            // A cell off the grid spoils the drop, but the loop goes on so that the remaining
            // cells still get their colour.
            if (grid.GetBlock(r, c) is not { } cell)
            {
                valid = false;
                continue;
            }
            // A unit on the piece's present origin cell is ignored; with the origin at (2, 3), a
            // unit on (2, 4) still refuses the drop.
            if (cell.BlockUnit is not null && !(r == _originRow && c == _originCol))
                valid = false;
            // Cells the piece covers now do not block it. IsCurrentWeaponCell fills its own offset
            // list; sharing this one would change it in the middle of the loop.
            if (driver.IsEnergyPuzzleV2CellBlocked(r, c) && !IsCurrentWeaponCell(r, c))
                valid = false;
            _previewBlocks.Add(cell);
        }
        // Coloured in a second pass because one bad cell turns the whole footprint invalid,
        // including cells already visited.
        foreach (var cell in _previewBlocks)
            cell.SetCanDrop(valid);
        if (valid && TryEvaluateRelayoutPreviewRuntime(driver, _channelId, row, col, _rotation, out bool isOn))
            ApplyDragPreviewState(true, isOn);
        else
            ApplyDragPreviewState(false, false);
    }

    public void ClearGridDropPreview()
    {
        foreach (var cell in _previewBlocks)
        {
            if (cell.IsPresent())
                cell.RemoveSelectedEffect();
        }
        _previewBlocks.Clear();
        ApplyDragPreviewState(false, false);
    }

    /// <summary>
    /// While hovering, _isOn holds the predicted state, not the board's. Without a preview the
    /// board is asked again, and if it cannot say the current value stays. A lit piece over a spot
    /// without power goes dark, then lights again once the preview is cleared.
    /// </summary>
    void ApplyDragPreviewState(bool hasPreview, bool previewOn)
    {
        bool value = previewOn;
        if (!hasPreview)
            value = Driver is { } driver && TryGetRuntimeState(driver, _channelId, out bool isOn) ? isOn : _isOn;
        if (value == _isOn)
            return;
        _isOn = value;
        OnStateChanged();
    }

    /// The drop rule: unlike the preview it also refuses tutorial-locked cells the piece does not cover.
    public bool IsDropValidAt(Grid.PuzzleGrid grid, int row, int col)
    {
        EnergyShapeLibrary.GetRotatedWeaponCells(_shape, _rotation, _previewShapeOffsets);
        // Without this, a shape with no cells would pass the loop untested and count as a valid
        // drop.
        if (_previewShapeOffsets.Count == 0)
            return false;
        var driver = Driver;
        foreach (var offset in _previewShapeOffsets)
        {
            int r = row + offset.Row, c = col + offset.Col;
            if (grid.GetBlock(r, c) is not { } cell)
                return false;
            if (cell.BlockUnit is not null && !(r == _originRow && c == _originCol))
                return false;
            bool own = IsCurrentWeaponCell(r, c);
            if (cell.TutorialLock && !own)
                return false;
            if (driver?.IsEnergyPuzzleV2CellBlocked(r, c) == true && !own)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Only collects the candidates, nothing is drawn yet; chips leave at once because they have no
    /// merge partners.
    /// </summary>
    public virtual void ShowMergeLines(IGamePlayManager? driver)
    {
        ClearPendingMergeLines();
        if (IsChip || driver?.MergeLineOverlay is null || driver is not IEnergyPieceDriver f)
            return;
        var board = f.GetEnergyWeaponMergeCandidatePositions(_channelId);
        List<Vector2>? shop = null;
        if (driver.UIPanelUnitChoice is { } panel && f.TryGetEnergyWeaponIdAndStar(_channelId, out string weaponId, out int star))
        {
            shop = new List<Vector2>(4);
            panel.CollectMergeableShopScreenPositions(weaponId, star, shop, null);
            if (shop.Count == 0)
                shop = null;
        }
        if (board is not { Count: > 0 } && shop is null)
            return;
        _pendingMergeBoardCandidates = board is { Count: > 0 } ? board : null;
        _pendingMergeShopCandidates = shop;
        _hasPendingMergeLines = true;
    }

    void FlushPendingMergeLines(Vector2 screen)
    {
        if (!_hasPendingMergeLines)
            return;
        _hasPendingMergeLines = false;
        var driver = Driver;
        driver?.MergeLineOverlay?.ShowLines(screen.X, screen.Y, _pendingMergeBoardCandidates, driver.WorldCamera, _pendingMergeShopCandidates);
        // Drops the references instead of emptying the lists, so lists already handed to the
        // overlay keep their contents.
        ClearPendingMergeLines();
    }

    void ClearPendingMergeLines()
    {
        _hasPendingMergeLines = false;
        _pendingMergeBoardCandidates = null;
        _pendingMergeShopCandidates = null;
    }

    /// <summary>
    /// Without a camera the world X and Y are passed on unchanged as screen coordinates.
    /// </summary>
    static Vector2 ToScreen(IGamePlayManager driver, Vector3 world)
    {
        if (driver.WorldCamera is not { } camera)
            return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
