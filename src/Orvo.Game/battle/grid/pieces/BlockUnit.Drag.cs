/*
 * Carries a piece through a drag. OnBeginDrag lifts it off its cell and remembers that cell,
 * OnDrag moves it and lets the grid choose the hovered cell, and OnEndDrag trashes, sells, drops
 * or returns it. Drops and returns are routines that slide the piece first and only then bind it
 * to a cell, so the outcome is not known when OnEndDrag returns. A tap runs the same three calls
 * with a turn in between. Merge partners, the hovered energy preview and a pending shop purchase
 * are kept in fields between these steps and are cleared or settled along the way.
 */
using Orvo.Engine.Objects;
using System.Collections;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Pieces;

// What the finger does to a piece during a prepare phase: tap to turn, drag to move, merge, swap or sell.
public abstract partial class BlockUnit
{
    public const float SlideSeconds = 0.1f;
    public const float TapInfoSeconds = 0.3f;

    /// The driver is preparing, the piece is neither locked nor tutorial-locked, the battle is not paused
    /// (unless in the showcase mode) and no perk choice is pending.
    public bool AcceptsInput()
    {
        var driver = BattleDriver.Instance;
        return driver is not null && driver.State == GameState.Prepare && !_isLock && !TutorialLock && IsInteractionOpen(driver);
    }

    /// <summary>
    /// A missing object manager counts as not paused, and a missing buff manager as no perk choice
    /// waiting. IsCPI lifts only the pause, not the perk choice.
    /// </summary>
    static bool IsInteractionOpen(IGamePlayManager driver)
    {
        bool paused = ZkObjectManager.Instance?.IsPause == true;
        return (!paused || driver.IsCPI) && driver.BuffManager?.isLevelUpWaiting != true;
    }

    public void OnBeginDrag()
    {
        var driver = BattleDriver.Instance;
        if (driver is null || driver.State != GameState.Prepare)
            return;
        // A locked piece stays on its cell: it only shows its bubble and shakes, and OnEndDrag has
        // just the bubble to hide.
        if (_isLock)
        {
            ShowInfoBubble(0f);
            PlayLockDragEffect();
            return;
        }
        if (TutorialLock || !IsInteractionOpen(driver))
            return;
        // Has to be stored before the cell is released, as SmoothReturn and a refused drop use it
        // to find the way back.
        _beforeDraggingBlock = Block;
        SetBlock(null);
        ResetEnergyPreviewCache();
        foreach (var obj in _lstDisableWhenDragging)
            obj.SetActive(false);
        VxUtils.SetLayerRecursively(SceneObject, DraggingLayer);
        if (driver.PuzzleGrid is { } grid)
        {
            grid.ShowCanUpgrade(this);
            grid.ShowCanConnect(this);
            ShowPipeMergeLines(grid);
        }
        // A piece being dragged out of the shop gets no sell button; only one without a shop
        // source is offered for sale, at 0 if there is no cost table.
        if (_sourceShopUIBlockUnit is null && _data is not null)
        {
            int price = ConfigManager.BlockCost?.GetCost(_data) ?? 0;
            driver.UIPanelUnitChoice?.ShowSellButton(price);
        }
        ShowInfoBubble(0f);
    }

    public void OnDrag(float x, float y)
    {
        if (!AcceptsInput())
            return;
        var driver = BattleDriver.Instance!;
        Transform.Position = new Vector3(x, y, 0f);
        var screen = ToScreen(driver, Transform.Position);
        // The lines have to exist before UpdateSource can move their starting point with the
        // finger.
        FlushPendingMergeLines(screen);
        driver.MergeLineOverlay?.UpdateSource(screen.X, screen.Y);
        var panel = driver.UIPanelUnitChoice;
        panel?.CheckSellDrag(screen);
        bool overTrash = driver.TrashCan?.CheckDragging(this, x, y) == true;
        // Over the sell button or the can no cell is targeted, so the selection and the preview
        // are dropped. Clearing the cache as well makes the preview be worked out again if the
        // piece comes back to the same cell.
        if (panel?.IsInsideSellButton == true || overTrash)
        {
            ResetEnergyPreviewState();
            ResetEnergyPreviewCache();
            driver.PuzzleGrid?.ResetSelecting();
            return;
        }
        driver.PuzzleGrid?.Selecting(x, y, this);
        UpdateEnergyPreviewState();
    }

    public void OnEndDrag()
    {
        var driver = BattleDriver.Instance;
        if (driver is null || driver.State != GameState.Prepare)
            return;
        if (_isLock)
        {
            HideInfoBubble();
            return;
        }
        if (TutorialLock || !IsInteractionOpen(driver))
            return;
        // Still filled if the drag ended without a move, since only FlushPendingMergeLines empties
        // them otherwise.
        _pendingMergeCandidates.Clear();
        _pendingShopMergeCandidates.Clear();
        // From here on the piece no longer counts as coming from the shop, so its next drag can
        // offer a sale.
        _sourceShopUIBlockUnit = null;
        driver.MergeLineOverlay?.HideAll();
        // The can is asked before the sell button and each branch returns, so a piece leaves by
        // one of them only.
        if (driver.TrashCan is { } trash)
        {
            if (trash.IsInsideTrashCan())
            {
                // The can pays what it pays; the shop's sale is not made on top of it.
                trash.CompleteMoveToTrash();
                RemoveForGood();
                driver.UIPanelUnitChoice?.HideSellButton();
                return;
            }
            trash.ShowInactive();
        }
        if (driver.UIPanelUnitChoice is { } panel)
        {
            if (panel.IsInsideSellButton)
            {
                MoveToTrash();
                return;
            }
            panel.HideSellButton();
        }
        // Reached only by a piece that stays in play; a trashed or sold one has already returned.
        foreach (var obj in _lstDisableWhenDragging)
            obj.SetActive(true);
        // Read before either routine starts, because both reset the grid's selection when they
        // finish.
        var selection = driver.PuzzleGrid?.CurrentSelectingBlock;
        if (selection?.CurrentBlock is not { } target || !selection.IsCanDrop)
        {
            ResetEnergyPreviewState();
            ResetEnergyPreviewCache();
            StartRoutine(SmoothReturn());
        }
        else
        {
            StartRoutine(SmoothDrop(target));
        }
        HideInfoBubble();
    }

    /// A tap is a drag in place: the piece leaves its cell, turns, hovers its own cell and slides back onto it.
    public virtual void OnTap()
    {
        if (!AcceptsInput())
            return;
        // The value wraps from 3 to 0, so four taps bring the piece back to its first direction.
        TapTo((BlockDirection)(((int)_direction + 1) % 4));
    }

    public void OnTapTutorial(BlockDirection nextDirection)
    {
        if (!AcceptsInput())
            return;
        TapTo(nextDirection);
    }

    void TapTo(BlockDirection direction)
    {
        OnBeginDrag();
        // The turn comes after the lift and before the hover, so the grid and the energy preview
        // judge the cell with the new direction.
        Rotate(direction);
        var p = Transform.Position;
        OnDrag(p.X, p.Y);
        OnEndDrag();
        // Must follow OnEndDrag, which hides the bubble. The slide is still under way here, so the
        // tap event comes before the grid has taken the piece back.
        ShowTapInfoBubble();
        RaiseTapEvent();
    }

    protected void RaiseTapEvent() => OnTapEvent?.Invoke();

    public void ShowTapInfoBubble()
    {
        if (_data is not null)
            GamePlayHud.Find()?.ShowPipeInfoBubbleAutoHide(_data, _direction, TapInfoSeconds);
    }

    /// <summary>
    /// Zero seconds leaves the bubble up until HideInfoBubble; a positive time lets it hide by
    /// itself.
    /// </summary>
    void ShowInfoBubble(float seconds)
    {
        if (_data is null || GamePlayHud.Find() is not { } hud)
            return;
        if (seconds > 0f)
            hud.ShowPipeInfoBubbleAutoHide(_data, _direction, seconds);
        else
            hud.ShowPipeInfoBubble(_data, _direction);
    }

    static void HideInfoBubble() => GamePlayHud.Find()?.HidePipeInfoBubble();

    /// The classic rule; path pipes replace it with their merge into a higher kind.
    public virtual bool IsCanMerge(BlockUnit other)
    {
        // The lock tested is that of the occupant, on which the merge is called, not that of the
        // dragged piece.
        if (ReferenceEquals(other, this) || _isLock || _data is null || other.Data is null)
            return false;
        return VelkorUtils.IsCanMerge(_data, other.Data, _direction, other.Direction);
    }

    /// Called on the occupant with the dragged piece; the caller deletes the dragged piece on success.
    public virtual bool Merge(BlockUnit other)
    {
        if (!IsCanMerge(other) || _data is null)
            return false;
        // The star is raised first, so every check below sees the new level: reaching 2 gives 50
        // experience and reaching 3 gives 100.
        _data.Star++;
        SetupStar(_data.Star);
        VelkorUtils.ShowUpgradeIcon();
        var buffs = BattleDriver.Instance?.BuffManager;
        if (_data.Star == 3)
            buffs?.AddRogueliteExp(100);
        else if (_data.Star == 2)
            buffs?.AddRogueliteExp(50);
        var type = _data.Type;
        // The "or" belongs to the pattern, so the star test applies to both plus kinds.
        if (type is BlockUnitType.PipeStraightPlus or BlockUnitType.PipeCornerPlus && _data.Star == 3)
            QuestCenter.AddQuestPoint(nameof(QuestAction.MergeTier3PipePlus), 1);
        if (type is BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup)
        {
            // A power-up pipe that reaches star 3 scores here and in the tier 3 quest below; one
            // that reaches star 2 scores only here.
            QuestCenter.AddQuestPoint(nameof(QuestAction.MergePowerupPipe), 1);
            if (_data.Star == 3)
                QuestCenter.AddQuestPoint(nameof(QuestAction.MergeTier3PowerupPipe), 1);
        }
        OnEndMerge();
        return true;
    }

    /// <summary>
    /// Changes the look only and leaves _data.Star alone, which is what lets MergePreviewEnd show
    /// the true star again. Missing data counts as star 1.
    /// </summary>
    public void MergePreview(BlockUnit other)
    {
        SetupStar((_data?.Star ?? 1) + 1);
        SetGrayscale(other.IsGrayscale);
    }

    public void MergePreviewEnd() => SetupStar(_data?.Star ?? 1);

    /// The sale: the piece goes, the grid commits the change and the shop pays the refund.
    public virtual void MoveToTrash()
    {
        RemoveForGood();
        if (BattleDriver.Instance?.UIPanelUnitChoice is { } panel)
        {
            panel.CompleteSell();
            panel.HideSellButton();
        }
    }

    void RemoveForGood()
    {
        // Read before Delete, because the grid is told of this cell after the piece is gone.
        var cell = Block;
        Delete();
        if (BattleDriver.Instance?.PuzzleGrid is { } grid)
        {
            grid.HideDraggingEffect();
            grid.ResetSelecting();
            grid.NotifyLayoutCommitted(cell);
        }
        VelkorUtils.ShowUpgradeIcon();
        HideInfoBubble();
    }

    public void ShowCanUpgrade(BlockUnitData data, BlockDirection direction) => Block?.ShowUpgradeEffect(true);

    public void ShowCanUpgrade(BlockUnit piece) => Block?.ShowUpgradeEffect(true);

    public bool CheckCanUpgrade(BlockUnitData data, BlockDirection direction) =>
        _data is not null && VelkorUtils.IsCanMerge(_data, data, _direction, direction);

    public void HideCanUpgrade() => Block?.ShowUpgradeEffect(false);

    /// Collects the merge partners of a drag that starts now; they are drawn at the first move.
    public void ShowPipeMergeLines(PuzzleGrid grid)
    {
        _pendingMergeCandidates.Clear();
        _pendingShopMergeCandidates.Clear();
        var driver = BattleDriver.Instance;
        if (_data is null || !VelkorUtils.IsPathPipeType(_data.Type) || driver?.MergeLineOverlay is null)
            return;
        foreach (var other in grid.PlacedPieces())
        {
            // Asks the placed piece whether it accepts the dragged one, the same way round as
            // Merge. These are world positions, while the shop partners below are screen
            // positions, hence two lists.
            if (!ReferenceEquals(other, this) && other.Data is { } d && VelkorUtils.IsPathPipeType(d.Type) && other.IsCanMerge(this))
                _pendingMergeCandidates.Add(other.Transform.Position);
        }
        driver.UIPanelUnitChoice?.CollectMergeablePipeShopScreenPositions(_data.Type, _pendingShopMergeCandidates, _sourceShopUIBlockUnit);
    }

    /// <summary>
    /// Draws the lines once per drag: the lists are emptied afterwards, so later moves return at
    /// once and only the source point is updated.
    /// </summary>
    public void FlushPendingMergeLines(Vector2 screen)
    {
        if (_pendingMergeCandidates.Count == 0 && _pendingShopMergeCandidates.Count == 0)
            return;
        var driver = BattleDriver.Instance;
        driver?.MergeLineOverlay?.ShowLines(screen.X, screen.Y,
            _pendingMergeCandidates.Count > 0 ? _pendingMergeCandidates : null, driver.WorldCamera,
            _pendingShopMergeCandidates.Count > 0 ? _pendingShopMergeCandidates : null);
        _pendingMergeCandidates.Clear();
        _pendingShopMergeCandidates.Clear();
    }

    /// Shows whether the dragged path pipe would carry energy on the cell it hovers.
    public void UpdateEnergyPreviewState()
    {
        if (_data is null || !VelkorUtils.IsPathPipeType(_data.Type))
            return;
        var driver = BattleDriver.Instance;
        if (driver?.PuzzleGrid is not { } grid || !driver.IsEnergyPuzzleV2Active)
        {
            ResetEnergyPreviewState();
            return;
        }
        var selection = grid.CurrentSelectingBlock;
        if (selection.CurrentBlock is { } cell && selection.IsCanDrop)
        {
            var (row, col) = cell.Index;
            // Still on the cell evaluated last, so its preview already stands and the evaluation
            // is skipped.
            if (_lastPreviewCanDrop && _lastPreviewRow == row && _lastPreviewCol == col)
                return;
            if (driver.TryEvaluateEnergyPipePreviewState(row, col, _data.Type, _direction, out bool isOn, out var element))
            {
                // A pipe that would carry nothing shows no element on its lanes; otherwise both
                // lanes get the same one.
                var lane = isOn ? element : EnergyElementType.None;
                ApplyPathPipePreviewVisual(isOn, element, lane, lane);
                _lastPreviewRow = row;
                _lastPreviewCol = col;
                _lastPreviewCanDrop = true;
                return;
            }
        }
        // Also reached when the evaluation gives no answer for a cell that would accept the piece.
        // Clearing the flag alone is enough to void the cache, as the early return above requires
        // it.
        ResetEnergyPreviewState();
        _lastPreviewCanDrop = false;
    }

    /// <summary>
    /// A dual-lane pipe uses only the lane values and a plain path pipe only isOn and element; on
    /// other pieces this does nothing.
    /// </summary>
    public void ApplyPathPipePreviewVisual(bool isOn, EnergyElementType element, EnergyElementType lane0, EnergyElementType lane1)
    {
        if (this is BlockPathPipeDualLane dual)
            dual.ApplyEnergyStateDual(lane0, lane1);
        else if (this is BlockPathPipe pipe)
            pipe.ApplyEnergyState(isOn, element);
    }

    public void ResetEnergyPreviewState() =>
        ApplyPathPipePreviewVisual(false, EnergyElementType.None, EnergyElementType.None, EnergyElementType.None);

    public void ResetEnergyPreviewCache()
    {
        _lastPreviewRow = int.MinValue;
        _lastPreviewCol = int.MinValue;
        _lastPreviewCanDrop = false;
    }

    IEnumerator SmoothDrop(Block target)
    {
        if (!string.IsNullOrEmpty(_sfxDrop))
            AudioManager.Instance?.PlaySFX(_sfxDrop);
        var from = Transform.Position;
        var to = target.Transform.Position;
        float elapsed = 0f;
        while (elapsed < SlideSeconds)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            // The clamp stops the last step from overshooting: with frames of 0.04 s the fractions
            // are 0.4, 0.8 and then 1 instead of 1.2.
            Transform.Position = Vector3.Lerp(from, to, Math.Clamp(elapsed / SlideSeconds, 0f, 1f));
        }
        Transform.Position = to;
        var driver = BattleDriver.Instance;
        var grid = driver?.PuzzleGrid;
        // The grid decides only after the slide, so a cell that looked free at the release can
        // still refuse.
        bool accepted = grid?.Drop(this) == true;
        if (accepted)
        {
            if (ZkObjectManager.Instance?.CreateVisualEffect(VisualEffectId.BlockDrop) is { } effect)
            {
                effect.Transform.Position = Transform.Position;
                effect.Play();
            }
        }
        else if (Block is { } bound)
        {
            // Refused, but the piece is bound to a cell: it stands there and not on the target it
            // slid to.
            Transform.Position = bound.Transform.Position;
        }
        else if (_beforeDraggingBlock.IsPresent())
        {
            // The occupant changed between the hover and the release: back to where the drag began.
            SetBlock(_beforeDraggingBlock);
        }
        // A piece bought from the shop is paid for only now that the grid has taken it.
        var purchase = _pendingShopPurchase;
        // Emptied before the call so that one purchase is settled once; a refused drop is reported
        // too, with false.
        _pendingShopPurchase = null;
        purchase?.CompletePurchase(accepted);
        grid?.HideDraggingEffect();
        grid?.ResetSelecting();
        VxUtils.SetLayerRecursively(SceneObject, RestLayer);
        VelkorUtils.ShowUpgradeIcon();
        EndSmoothDrop();
        PlayClassicConflictCheck();
    }

    /// <summary>
    /// Pieces with a path are left out. The gates are checked in list order and only the first
    /// conflicting neighbour shakes.
    /// </summary>
    void PlayClassicConflictCheck()
    {
        if (_path is not null || Block is not { } cell || _data is null)
            return;
        foreach (var gate in _lstGates)
        {
            if (cell.GetNeighborBlock(gate.Direction) is not { } neighbour)
                continue;
            if (VelkorUtils.GetConflictBlockUnit(_data, gate.Direction, neighbour) is { } conflict)
            {
                conflict.PlayConflictEffect();
                return;
            }
        }
    }

    IEnumerator SmoothReturn()
    {
        var from = Transform.Position;
        var origin = _beforeDraggingBlock;
        // Without a cell to go back to, start and end are equal and the piece waits out the slide
        // where it is.
        var to = origin.IsPresent() ? origin.Transform.Position : from;
        float elapsed = 0f;
        while (elapsed < SlideSeconds)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            Transform.Position = Vector3.Lerp(from, to, Math.Clamp(elapsed / SlideSeconds, 0f, 1f));
        }
        // Bound only after the slide, so the piece belongs to no cell while it moves.
        if (origin.IsPresent())
            SetBlock(origin);
        var grid = BattleDriver.Instance?.PuzzleGrid;
        grid?.HideDraggingEffect();
        grid?.ResetSelecting();
        VxUtils.SetLayerRecursively(SceneObject, RestLayer);
    }

    public virtual void EndSmoothDrop() { }

    static Vector2 ToScreen(IGamePlayManager driver, Vector3 world)
    {
        // With no camera on the driver or the grid, the world x and y are returned unconverted.
        var camera = driver.WorldCamera ?? driver.PuzzleGrid?.WorldCamera;
        if (camera is null)
            return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
