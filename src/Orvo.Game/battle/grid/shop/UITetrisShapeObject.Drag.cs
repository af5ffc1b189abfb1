/*
 * Carries an offer from its slot to the grid and back. OnBeginDrag lifts the view to the root
 * canvas and gathers merge candidates, OnDrag moves it and refreshes the preview, and OnEndDrag
 * commits through TryDropToGrid or returns the view to its slot. Preview and drop both ask Judge,
 * so what is shown and what is accepted follow one rule. _channelId splits the paths: at 0 the
 * item is bought or merged, above 0 it is already on the board and is moved.
 */
using System.Runtime.InteropServices;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Shop;

// The drag of an energy offer: lifted to the grid's scale with its origin cell under the pointer, previewed
// on the cells it would cover, and placed or merged through the driver on release.
public partial class UITetrisShapeObject
{
    /// <summary>
    /// Position and parent at the moment of lifting; a refused drop restores both.
    /// </summary>
    [NonSerialized] Vector2 _originalPosition;
    [NonSerialized] Transform? _originalParent;
    [NonSerialized] bool _isDragging;
    /// <summary>
    /// Where the origin cell's centre lies from the picture's centre, with the drag scale applied;
    /// OnDrag subtracts it from the pointer.
    /// </summary>
    [NonSerialized] Vector2 _dragPivotOffsetLocal;
    /// <summary>
    /// Grid cells marked by the current preview, kept so that exactly these can be unmarked later.
    /// </summary>
    [NonSerialized] readonly List<Block> _previewBlocks = new(4);
    /// <summary>
    /// Merge candidates are gathered as the drag begins but drawn on its first move, so the lines
    /// start from the view's centre under the pointer.
    /// </summary>
    [NonSerialized] bool _hasPendingMergeLines;
    [NonSerialized] List<Vector3>? _pendingMergeBoardCandidates;
    [NonSerialized] readonly List<Vector2> _pendingMergeShopCandidates = new(4);

    public bool IsDragging => _isDragging;

    public IReadOnlyList<Block> PreviewBlocks => _previewBlocks;

    /// <summary>
    /// Builds the weapon offer's model with the given origin and the turn chosen in the shop; null
    /// when the view holds a chip or nothing.
    /// </summary>
    EnergyWeaponRuntimeModel? WeaponModelAt(EnergyCell origin)
    {
        if (_shopData?.ToRuntimeModel() is not { } model)
            return null;
        model.OriginCell = origin;
        model.Rotation = _pendingRotation;
        return model;
    }

    EnergyChipRuntimeModel? ChipModelAt(EnergyCell origin) =>
        _chipShopData is { } chip && ConfigManager.EnergyPuzzleChip?.TryBuildRuntimeModel(chip.ChipId, origin, _pendingRotation, out var model) == true
            ? model
            : null;

    /// <summary>
    /// A refusal leaves _isDragging false, and OnDrag and OnEndDrag then ignore the rest of the
    /// gesture.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_canvas is null || TutorialLockDrag || _isDropped || !HasOffer)
            return;
        // An offer the gold cannot pay is not lifted, so the slot's payment on a drop always holds.
        if (!CanAfford())
            return;
        _originalPosition = RectTransform.AnchoredPosition;
        _originalParent = Transform.Parent;
        // Keeps the lifted view from catching the pointer itself; OnEndDrag and OnRecycle switch
        // it back on.
        if (_canvasGroup is not null)
            _canvasGroup.BlocksRaycasts = false;
        _isDragging = true;
        // Keeping the world pose stops the view from jumping as it changes parent.
        Transform.SetParent(_canvas.RootCanvas.Transform, keepWorldPose: true);
        ApplyDragScaleToMatchGrid();
        // Must follow the scaling, because the offset is multiplied by the scale just set.
        UpdateDragPivotOffsetLocal();
        ClearGridDropPreview();
        ClearPendingMergeLines();
        var driver = BattleDriver.Instance;
        // Only weapons look for merge partners. No cell is hovered yet, so the model gets the
        // origin (0, 0).
        if (_shopData is { } weapon && driver?.MergeLineOverlay is not null && WeaponModelAt(new EnergyCell(0, 0)) is { } model)
        {
            var board = driver.GetEnergyWeaponMergeCandidatePositions(model);
            driver.UIPanelUnitChoice?.CollectMergeableShopScreenPositions(weapon.WeaponId, Math.Max(1, weapon.Star), _pendingMergeShopCandidates, this);
            // An empty board list is stored as null, so the flag below is set only when there is
            // at least one line to draw.
            _pendingMergeBoardCandidates = board is { Count: > 0 } ? board : null;
            _hasPendingMergeLines = _pendingMergeBoardCandidates is not null || _pendingMergeShopCandidates.Count > 0;
        }
        _onBeginDrag?.Invoke();
        // Zero seconds means the bubble does not hide by itself; OnEndDrag hides it.
        ShowInfoBubble(0f);
    }

    /// <summary>
    /// Scales the picture so its height on the screen equals that of the rows it would cover on the
    /// grid. If the grid, the camera or the footprint is missing, the shop scale stays.
    /// </summary>
    void ApplyDragScaleToMatchGrid()
    {
        var grid = BattleDriver.Instance?.PuzzleGrid;
        if (grid is null || _worldCamera is null || _imgShape is null || _canvas is null)
            return;
        EnergyShapeLibrary.GetRotatedWeaponCells(GetCurrentShape(), _pendingRotation, _shapeOffsets);
        if (_shapeOffsets.Count == 0)
            return;
        EnergyShapeLibrary.GetBounds(CollectionsMarshal.AsSpan(_shapeOffsets), out int minRow, out int maxRow, out _, out _);
        var rect = _imgShape.RectTransform.Rect;
        // On odd turns the picture lies on its side, so its width is what spans the rows.
        float native = ((_pendingRotation & 1) == 1 ? rect.Width : rect.Height) * _canvas.RootCanvas.ScaleFactor;
        float half = (maxRow - minRow + 1) * grid.BlockSize * MathF.Abs(grid.Transform.LossyScale.Y) / 2f;
        var centre = grid.Transform.Position;
        // Projects points half the footprint's height above and below the grid's centre to get its
        // height in pixels. If that is 160 and the picture's own height is 200, the scale becomes
        // 0.8.
        float target = MathF.Abs(_worldCamera.WorldToScreenPoint(centre + new Vector3(0f, half, 0f)).Y - _worldCamera.WorldToScreenPoint(centre - new Vector3(0f, half, 0f)).Y);
        if (native > 0f && target > 0f)
        {
            float s = target / native;
            TurnedPart.LocalScale = new Vector3(s, s, 1f);
        }
    }

    void UpdateDragPivotOffsetLocal()
    {
        _dragPivotOffsetLocal = Vector2.Zero;
        if (_imgShape is null || !HasOffer)
            return;
        EnergyShapeLibrary.GetRotatedWeaponCells(GetCurrentShape(), _pendingRotation, _shapeOffsets);
        if (_shapeOffsets.Count == 0)
            return;
        EnergyShapeLibrary.GetBounds(CollectionsMarshal.AsSpan(_shapeOffsets), out int minRow, out int maxRow, out int minCol, out int maxCol);
        var rect = _imgShape.RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        float cellW = rect.Width / (maxCol - minCol + 1), cellH = rect.Height / (maxRow - minRow + 1);
        var scale = TurnedPart.LocalScale;
        // Cell (0, 0) lies half of (min + max) cells before the picture's centre. An unturned
        // picture 160 wide over columns 0 to 1 has cells of 80; at scale 0.5 the offset is -80 *
        // 0.5 * 0.5 = -20, so the view is moved 20 to the right of the pointer.
        _dragPivotOffsetLocal = new Vector2(-cellW * (minCol + maxCol) / 2f * scale.X, -cellH * (minRow + maxRow) / 2f * scale.Y);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_canvas is null || TutorialLockDrag || !_isDragging)
            return;
        var root = _canvas.RootCanvas;
        // If the pointer cannot be projected onto the canvas, the view stays where it was.
        if (UiGeometry.ScreenPointToLocalPointInRectangle(root.RectTransform, eventData.Position, root.EventCamera, out var local))
            Transform.Position = root.Transform.TransformPoint(new Vector3(local - _dragPivotOffsetLocal, 0f));
        // Read after the move, so the merge lines start from the new position.
        var s = GetScreenCenter();
        FlushPendingMergeLines(s);
        BattleDriver.Instance?.MergeLineOverlay?.UpdateSource(s.X, s.Y);
        UpdateGridDropPreview(eventData.Position);
    }

    /// <summary>
    /// Draws the gathered lines once per drag; later moves only shift their source through
    /// UpdateSource.
    /// </summary>
    public void FlushPendingMergeLines(Vector2 source)
    {
        if (!_hasPendingMergeLines)
            return;
        _hasPendingMergeLines = false;
        var driver = BattleDriver.Instance;
        driver?.MergeLineOverlay?.ShowLines(source.X, source.Y, _pendingMergeBoardCandidates, driver.WorldCamera, _pendingMergeShopCandidates);
        ClearPendingMergeLines();
    }

    public void ClearPendingMergeLines()
    {
        _hasPendingMergeLines = false;
        _pendingMergeBoardCandidates = null;
        _pendingMergeShopCandidates.Clear();
    }

    /// The origin cell under the pointer, to the nearest cell with halves to the even one; may lie off the grid.
    public bool TryGetHoverOrigin(Vector2 screen, PuzzleGrid? grid, out int row, out int column)
    {
        row = column = 0;
        if (_worldCamera is null || grid is null)
            return false;
        var world = _worldCamera.ScreenToWorldPoint(screen);
        var p = grid.Transform.Position;
        // Row 0 is the lowest and the grid's position is its centre. With 4 rows, a pointer at the
        // centre gives 0 + 1.5, which rounds to row 2; one block higher gives 2.5, which also
        // rounds to 2.
        row = (int)MathF.Round((world.Y - p.Y) / grid.BlockSize + (grid.Row - 1) / 2f, MidpointRounding.ToEven);
        column = (int)MathF.Round((world.X - p.X) / grid.BlockSize + (grid.Column - 1) / 2f, MidpointRounding.ToEven);
        return true;
    }

    /// <summary>
    /// Unmarks the previous cells first, so no mark outlives the hover that made it. Over the shop
    /// panel nothing is marked and the offer takes its off colours.
    /// </summary>
    public void UpdateGridDropPreview(Vector2 pointer)
    {
        ClearGridDropPreview();
        var grid = BattleDriver.Instance?.PuzzleGrid;
        if (grid is null || _worldCamera is null || !HasOffer || IsOverPanel(pointer) || !TryGetHoverOrigin(pointer, grid, out int row, out int col))
        {
            ApplyEnergyPreviewVisual(false);
            return;
        }
        var verdict = Judge(grid, row, col, _previewBlocks);
        foreach (var cell in _previewBlocks)
            cell.SetCanDrop(verdict != DropVerdict.Invalid);
        // A merge marks its cell as accepting but leaves the offer in its off colours; only a
        // placement that would be powered lights it.
        ApplyEnergyPreviewVisual(verdict == DropVerdict.Place && IsPoweredAt(new EnergyCell(row, col)));
    }

    enum DropVerdict
    {
        Invalid,
        Merge,
        Place,
    }

    /// One rule for the preview and the drop: a merge onto the weapon under the origin the board accepts, else a
    /// placement whose every cell is on the grid, free of pieces, not blocked by the board and not tutorial-locked.
    DropVerdict Judge(PuzzleGrid grid, int row, int col, List<Block>? marked)
    {
        var driver = BattleDriver.Instance;
        if (driver is null)
            return DropVerdict.Invalid;
        var origin = new EnergyCell(row, col);
        // A piece already on the board (_channelId above 0) never merges here; it is judged as a
        // placement.
        if (_channelId == 0 && _shopData is not null && driver.TryGetEnergyWeaponAtCell(row, col, out int target)
            && WeaponModelAt(origin) is { } model && driver.TryCanMergeEnergyWeaponWithConfig(model, target))
        {
            // A merge marks just the cell under the origin, not the whole footprint.
            if (grid.GetBlock(row, col) is { } cell)
                marked?.Add(cell);
            return DropVerdict.Merge;
        }
        EnergyShapeLibrary.GetRotatedWeaponCells(GetCurrentShape(), _pendingRotation, _shapeOffsets);
        // A shape that yields no cells cannot be placed.
        bool valid = _shapeOffsets.Count > 0;
        foreach (var offset in _shapeOffsets)
        {
            var cell = grid.GetBlock(row + offset.Row, col + offset.Col);
            if (cell is null)
            {
                // The loop goes on after a failure so that the preview still marks the rest of the
                // footprint that is on the grid.
                valid = false;
                continue;
            }
            marked?.Add(cell);
            if (cell.BlockUnit is not null || cell.TutorialLock || driver.IsEnergyPuzzleV2CellBlocked(cell.Index.Row, cell.Index.Col))
                valid = false;
        }
        return valid ? DropVerdict.Place : DropVerdict.Invalid;
    }

    /// <summary>
    /// Asks the driver whether the item would be powered at this origin; an evaluation that fails
    /// counts as unpowered.
    /// </summary>
    bool IsPoweredAt(EnergyCell origin)
    {
        var driver = BattleDriver.Instance;
        if (driver is null)
            return false;
        if (WeaponModelAt(origin) is { } weapon)
            return driver.TryEvaluateEnergyWeaponPreviewState(weapon, out bool on) && on;
        return ChipModelAt(origin) is { } chip && driver.TryEvaluateEnergyChipPreviewState(chip, out bool chipOn) && chipOn;
    }

    public void ClearGridDropPreview()
    {
        foreach (var cell in _previewBlocks)
        {
            // Skips a marked cell that is no longer present.
            if (cell.IsPresent())
                cell.RemoveSelectedEffect();
        }
        _previewBlocks.Clear();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_isDragging)
            return;
        // A purchase or merge deactivates the view inside this call, so OnDeactivate may already
        // have ended the drag; EndDragState then finds its lists empty.
        bool dropped = TryDropToGrid(eventData.Position);
        EndDragState();
        GamePlayHud.Find()?.HidePipeInfoBubble();
        if (!dropped)
        {
            // The parent goes back first because the anchored position is measured against it.
            if (_originalParent is not null)
                Transform.SetParent(_originalParent, keepWorldPose: false);
            RectTransform.AnchoredPosition = _originalPosition;
            // Replaces the drag scale, which was written to the same transform.
            ApplyShopScale();
            _dragPivotOffsetLocal = Vector2.Zero;
            ApplyEnergyPreviewVisual(true);
        }
        if (_canvasGroup is not null)
            _canvasGroup.BlocksRaycasts = true;
        // Called last, once the view is either committed or back in its slot.
        _onEndDrag?.Invoke(dropped);
    }

    /// <summary>
    /// Shared by a normal release, recycling and deactivation, so that marks and merge lines are
    /// removed however the drag ends.
    /// </summary>
    void EndDragState()
    {
        ClearGridDropPreview();
        _isDragging = false;
        ClearPendingMergeLines();
        BattleDriver.Instance?.MergeLineOverlay?.HideAll();
    }

    /// Places, moves or merges the offer at the hovered origin by the same rule the preview shows.
    public bool TryDropToGrid(Vector2 pointer)
    {
        var driver = BattleDriver.Instance;
        var grid = driver?.PuzzleGrid;
        if (driver is null || grid is null || _worldCamera is null || !HasOffer || !TryGetHoverOrigin(pointer, grid, out int row, out int col))
            return false;
        // A hovered origin may lie off the grid, so it is checked before the board is asked.
        if (row < 0 || row >= grid.Row || col < 0 || col >= grid.Column)
            return false;
        // The slot takes the price after the board has the item; gold spent meanwhile must refuse the drop.
        if (_channelId == 0 && !CanAfford())
            return false;
        // No list is passed, since the drop needs the verdict and no marks.
        var verdict = Judge(grid, row, col, null);
        if (verdict == DropVerdict.Invalid)
            return false;
        var origin = new EnergyCell(row, col);
        if (verdict == DropVerdict.Merge)
        {
            // Judge returns only its verdict, so the target is looked up again before merging.
            if (!driver.TryGetEnergyWeaponAtCell(row, col, out int target) || WeaponModelAt(origin) is not { } model
                || !driver.TryMergeEnergyWeaponWithConfig(model, target))
                return false;
        }
        else if (_channelId > 0)
        {
            // A piece already on the board is moved under its existing id; this path returns
            // without hiding the view.
            bool moved = _shopData is not null ? driver.TryMoveEnergyWeapon(_channelId, row, col) : driver.TryMoveEnergyChip(_channelId, row, col);
            if (!moved)
                return false;
            _isDropped = true;
            return true;
        }
        else if (_chipShopData is not null)
        {
            if (ChipModelAt(origin) is not { } chip || !driver.TryAddEnergyChip(chip, out int chipId))
                return false;
            // Keeps the id given by the board; from here on RotateNext turns the placed item
            // rather than the offer.
            _channelId = chipId;
        }
        else
        {
            if (WeaponModelAt(origin) is not { } weapon || !driver.TryAddEnergyWeapon(weapon, out int channel))
                return false;
            _channelId = channel;
        }
        // Stays set until the next Setup and stops a new drag until then.
        _isDropped = true;
        SceneObject.SetActive(false);
        if (grid.GetBlock(row, col) is { } committed)
            grid.NotifyLayoutCommitted(committed);
        return true;
    }

    /// <summary>
    /// Runs before Recycle hides the view. The release may never arrive, so raycasts are restored
    /// here; parent and position are left to Rehome.
    /// </summary>
    protected override void OnRecycle()
    {
        if (_isDragging || _hasPendingMergeLines)
            EndDragState();
        if (_canvasGroup is not null)
            _canvasGroup.BlocksRaycasts = true;
        _dragPivotOffsetLocal = Vector2.Zero;
    }

    /// <summary>
    /// Covers a view switched off in the middle of a drag, whose marks and lines would otherwise
    /// stay on the screen.
    /// </summary>
    protected override void OnDeactivate()
    {
        if (_isDragging || _hasPendingMergeLines)
            EndDragState();
    }
}
