/*
 * Carries a shop offer from its slot to the grid. Dragging relies on the canvas and camera from
 * Init and the offer from Setup. OnBeginDrag makes or reuses a hidden grid piece, OnDrag swaps
 * picture and piece as the pointer crosses the panel's edge, and OnEndDrag hands the piece over or
 * sends the view home. A handed-over drop stays open until CompletePurchase gets the verdict, and
 * gold is taken there. The offer in _randomData holds the direction that picture and piece share.
 */
using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// The picture of a pipe-kind offer in a shop slot. Tapping turns it; dragging it out of the panel turns it
/// into a real grid piece that follows the pointer and shows whether it would be powered; the piece is placed,
/// and paid for, only when the grid takes the drop. Released anywhere else the view glides back to its slot.
public abstract class UIBlockUnit : UIPipeShapeObject, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float ReturnSeconds = 0.2f;

    [SerializeField] internal Transform? _transContent;
    [SerializeField] internal Transform _transPipe = null!;
    [SerializeField] internal CanvasGroup? _canvasGroup;
    [SerializeField] internal Image _imgIcon = null!;
    [SerializeField] internal List<UIBlockUnitGate> _lstGates = [];
    [SerializeField] internal List<SceneObject> _lstDisableWhenDragging = [];

    [NonSerialized] public bool TutorialLockDrag;
    [NonSerialized] public bool TutorialLockTap;
    [NonSerialized] BlockRandomData? _randomData;
    [NonSerialized] bool _isDropped;
    [NonSerialized] bool _isDragging;
    /// <summary>
    /// Made on the first drag that needs it and kept, hidden, after a failed drop, so the next drag
    /// of the same offer reuses it. Delete and OnRecycle destroy it only while its Block is null.
    /// </summary>
    [NonSerialized] BlockUnit? _blockUnit;
    [NonSerialized] Vector2 _originalPosition;
    [NonSerialized] Transform? _originalParent;
    [NonSerialized] float _originalScale = 1f;
    /// <summary>
    /// Row and column of the last droppable cell previewed; they count only while
    /// _lastPreviewCanDrop is true.
    /// </summary>
    [NonSerialized] int _lastPreviewRow = int.MinValue;
    [NonSerialized] int _lastPreviewCol = int.MinValue;
    [NonSerialized] bool _lastPreviewCanDrop;

    public BlockUnit? BlockUnit => _blockUnit;

    public BlockRandomData? RandomData => _randomData;

    public override bool IsDropped => _isDropped;

    public IReadOnlyList<UIBlockUnitGate> LstGates => _lstGates;

    public BlockDirection Direction => _randomData?.Direction ?? BlockDirection.Left;

    public bool IsDragging => _isDragging;

    public void Init(Canvas? canvas, Camera? worldCamera, RectTransform? panelBg, Action? onBeginDrag, Action<bool>? onEndDrag)
    {
        _canvas = canvas;
        _worldCamera = worldCamera;
        _rTransPanelBg = panelBg;
        _onBeginDrag = onBeginDrag;
        _onEndDrag = onEndDrag;
        ScaleUIToMatchWorldSprite();
    }

    /// Never shows the picture larger than the piece will look on the battlefield.
    void ScaleUIToMatchWorldSprite()
    {
        _originalScale = 1f;
        if (_transPipe is RectTransform holder && _worldCamera is not null && _canvas is not null && _imgIcon.Sprite is { } sprite)
        {
            // Half the sprite's height in world units at the grid's block size; projecting +h and
            // -h gives the full on-screen height. If that is 90 pixels and the holder is 100 units
            // high at canvas scale 1.5, the ratio is 90 / 150 = 0.6.
            float h = sprite.Size.Y / 2f * (BattleDriver.Instance?.PuzzleGrid?.BlockSize ?? 1f);
            float d = MathF.Abs(_worldCamera.WorldToScreenPoint(new Vector3(0f, h, 0f)).Y - _worldCamera.WorldToScreenPoint(new Vector3(0f, -h, 0f)).Y);
            float ratio = d / (holder.Rect.Height * _canvas.RootCanvas.ScaleFactor);
            // A ratio of 1 or more keeps the scale at 1. So does a holder of zero height, whose
            // division gives infinity or NaN and fails this test.
            if (ratio < 1f && ratio > 0f)
                _originalScale = ratio;
        }
        _transPipe.LocalScale = new Vector3(_originalScale, _originalScale, 1f);
    }

    public virtual void Setup(BlockRandomData offer)
    {
        _randomData = offer;
        _isDropped = false;
        Rotate(offer.Direction);
        // Comes after the offer is stored, because GetCost reads it. CompletePurchase charges this
        // ShopCost instead of asking for the price again.
        ShopCost = GetCost();
    }

    public void Rotate(BlockDirection direction)
    {
        float angle = VelkorUtils.RotateBlockUnit(direction) * MathF.PI / 180f;
        _transPipe.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        // The opposite local turn cancels the pipe's turn for content parented under it, so that
        // content stays upright.
        if (_transContent is not null)
            _transContent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
        foreach (var gate in _lstGates)
            gate.Rotate(direction);
    }

    /// Straight kinds only alternate Left and Down.
    public override void RotateNext()
    {
        if (TutorialLockTap || _randomData is null)
            return;
        var type = _randomData.Data?.Type ?? BlockUnitType.None;
        // The remainder wraps the last direction round to the first: 3 + 1 = 4 becomes 0. The fold
        // then maps the result to one the kind can take.
        var next = VelkorUtils.FoldStraightDirection(type, (BlockDirection)(((int)_randomData.Direction + 1) % 4));
        _randomData.Direction = next;
        Rotate(next);
        // A piece left from an earlier failed drag must turn too, since CreateBlockUnit sets the
        // direction only when it makes a new piece.
        _blockUnit?.Rotate(next);
    }

    /// A piece already placed on the grid stays there.
    public override void Delete()
    {
        if (_blockUnit.IsPresent() && _blockUnit.Block is null)
            _blockUnit.Delete();
        _blockUnit = null;
        base.Delete();
    }

    /// <summary>
    /// While the piece names this view as its pending purchase, the grid's verdict still has to
    /// reach CompletePurchase here, so the view cannot be given another offer. With no piece the
    /// comparison is against null and recycling is allowed.
    /// </summary>
    public override bool CanRecycle => !ReferenceEquals(_blockUnit?._pendingShopPurchase, this);

    // A placed piece stays on the grid and forgets the view; an unplaced one was made for the old offer.
    protected override void OnRecycle()
    {
        if (_blockUnit.IsPresent())
        {
            if (_blockUnit.Block is null)
                _blockUnit.Delete();
            else if (ReferenceEquals(_blockUnit._sourceShopUIBlockUnit, this))
                _blockUnit._sourceShopUIBlockUnit = null;
        }
        _blockUnit = null;
        _isDragging = false;
        _isDropped = false;
        // From here on, whatever a drag switched off is restored, because the view may be recycled
        // before SmoothReturn has done so.
        if (_canvasGroup is not null)
            _canvasGroup.BlocksRaycasts = true;
        _transPipe.SceneObject.SetActive(true);
        foreach (var obj in _lstDisableWhenDragging)
            obj.SetActive(true);
        ResetEnergyPreviewCache();
    }

    public void ShowInfoBubble(float seconds)
    {
        if (_randomData?.Data is not { } data || GamePlayHud.Find() is not { } hud)
            return;
        // Zero or less shows a bubble with no time limit; the drag uses that form and OnEndDrag
        // hides it.
        if (seconds > 0f)
            hud.ShowPipeInfoBubbleAutoHide(data, _randomData.Direction, seconds);
        else
            hud.ShowPipeInfoBubble(data, _randomData.Direction);
    }

    public int GetCost() => _randomData?.Data is { } data ? ConfigManager.BlockCost?.GetCost(data) ?? 0 : 0;

    public virtual void ShowUpgradeIcon(bool show) { }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // An early return leaves _isDragging false, which makes OnDrag and OnEndDrag ignore the
        // rest of the gesture.
        if (TutorialLockDrag || _isDropped || _randomData?.Data is null)
            return;
        // An offer the gold cannot pay is not lifted at all, so no purchase can be made on credit.
        if (!CanAfford())
            return;
        _isDragging = true;
        // Taken before the view changes parent, because an anchored position has meaning only
        // relative to its parent. ReturnToSlot restores the parent before gliding back to this
        // value.
        _originalPosition = RectTransform.AnchoredPosition;
        _originalParent = Transform.Parent;
        // With raycasts off, the dragged picture does not catch pointer hits meant for what lies
        // beneath it. SmoothReturn turns them on again.
        if (_canvasGroup is not null)
            _canvasGroup.BlocksRaycasts = false;
        if (_canvas?.RootCanvas is { } root)
            Transform.SetParent(root.Transform, keepWorldPose: true);
        _onBeginDrag?.Invoke();
        CreateBlockUnit();
        ResetEnergyPreviewCache();
        foreach (var obj in _lstDisableWhenDragging)
            obj.SetActive(false);
        BattleDriver.Instance?.PuzzleGrid?.ShowCanUpgrade(_randomData.Data, _randomData.Direction);
        BattleDriver.Instance?.PuzzleGrid?.ShowCanConnect(this);
        ShowInfoBubble(0f);
    }

    /// <summary>
    /// Leaves _blockUnit unset when the kind has no template; the picture can still be dragged, but
    /// OnEndDrag then sends it back.
    /// </summary>
    void CreateBlockUnit()
    {
        if (_randomData?.Data is not { } data)
            return;
        if (!_blockUnit.IsPresent())
        {
            var template = VelkorResourceManager.Instance?.GetBlockUnit(data.Type)?.GetComponent<BlockUnit>();
            if (template is null)
                return;
            _blockUnit = Instancing.Instantiate(template);
            _blockUnit.Init(_worldCamera);
            _blockUnit.Setup(data);
            _blockUnit.Rotate(_randomData.Direction);
            // Stays hidden until OnDrag sees the pointer outside the panel.
            _blockUnit.SceneObject.SetActive(false);
            var grid = BattleDriver.Instance?.PuzzleGrid;
            // Matches the piece to the grid's cells: a grid scale of 0.5 and a block size of 2
            // give 1. Without a grid each factor counts as 1.
            float scale = (grid?.Transform.LossyScale.X ?? 1f) * (grid?.BlockSize ?? 1f);
            _blockUnit.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        // Set on each drag, for a reused piece as well as a new one.
        _blockUnit._sourceShopUIBlockUnit = this;
        _blockUnit.OnBeginDrag();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (TutorialLockDrag || !_isDragging || _canvas?.RootCanvas is not { } root)
            return;
        var pointer = eventData.Position;
        if (!UiGeometry.ScreenPointToLocalPointInRectangle(root.RectTransform, pointer, root.EventCamera, out var local))
            return;
        // The pointer goes from screen to the root canvas's local space and then to world space,
        // so the position holds whatever the view's own parent is.
        Transform.Position = root.Transform.TransformPoint(new Vector3(local, 0f));
        var piece = _blockUnit;
        if (!IsOverPanel(pointer))
        {
            // Acts only on the first move outside the panel; later moves find the piece already
            // active.
            if (piece is not null && !piece.SceneObject.ActiveSelf)
            {
                piece.SceneObject.SetActive(true);
                _transPipe.SceneObject.SetActive(false);
            }
            if (piece is not null && _worldCamera is not null)
            {
                var world = _worldCamera.ScreenToWorldPoint(pointer);
                piece.OnDrag(world.X, world.Y);
            }
            UpdateEnergyPreviewState();
            return;
        }
        // Back over the panel, the piece is hidden and lets go of its cell. OnEndDrag requires an
        // active piece, so releasing here cancels the drag.
        if (piece is not null && piece.SceneObject.ActiveSelf)
        {
            _transPipe.SceneObject.SetActive(true);
            piece.SceneObject.SetActive(false);
            piece.SetBlock(null);
        }
        // The piece gets no OnDrag call over the panel, so the merge lines are fed the pointer
        // from here instead.
        piece?.FlushPendingMergeLines(pointer);
        if (BattleDriver.Instance?.MergeLineOverlay is { } overlay)
        {
            overlay.SetSourceScreenPos(pointer);
            overlay.UpdateLinePositions();
        }
        ResetEnergyPreviewState();
        // Forgetting the cell makes the preview be worked out again if the pointer leaves the
        // panel and comes back to that same cell.
        ResetEnergyPreviewCache();
        BattleDriver.Instance?.PuzzleGrid?.ResetSelecting();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (TutorialLockDrag || !_isDragging)
            return;
        _isDragging = false;
        var selection = BattleDriver.Instance?.PuzzleGrid?.CurrentSelectingBlock;
        // A drop needs a piece, a selected cell, that cell's consent and a visible piece; if one
        // is missing, the view goes home and no gold is touched.
        if (_blockUnit is not { } piece || selection?.CurrentBlock is null || !selection.IsCanDrop || !piece.SceneObject.ActiveSelf)
        {
            ReturnToSlot();
        }
        else
        {
            // Placed and paid for when the grid commits the drop (after the piece's slide); see CompletePurchase.
            _isDropped = true;
            // This link keeps CanRecycle false while the verdict is open, and _isDropped blocks a
            // new drag until a refusal clears it.
            piece._pendingShopPurchase = this;
            piece.OnEndDrag();
            SceneObject.SetActive(false);
        }
        GamePlayHud.Find()?.HidePipeInfoBubble();
    }

    /// <summary>
    /// Shared by a cancelled drag and a refused purchase. The piece is kept but hidden and taken
    /// off its cell, ready for another try.
    /// </summary>
    void ReturnToSlot()
    {
        ResetEnergyPreviewState();
        ResetEnergyPreviewCache();
        BattleDriver.Instance?.MergeLineOverlay?.HideAll();
        _transPipe.SceneObject.SetActive(true);
        if (_blockUnit is { } piece)
        {
            piece.SceneObject.SetActive(false);
            piece.SetBlock(null);
        }
        // Must come before SmoothReturn starts, since that reads the anchored position relative to
        // the slot's parent.
        if (_originalParent is not null)
            Transform.SetParent(_originalParent, keepWorldPose: true);
        StartRoutine(SmoothReturn());
    }

    /// The grid's verdict on the drop of this view's piece: accepted, the price is taken; refused (or the gold
    /// no longer pays), the piece leaves the grid and the view returns to its slot with nothing spent.
    internal void CompletePurchase(bool accepted)
    {
        var driver = BattleDriver.Instance;
        // The order of the tests matters: a refused drop stops before SubGold, so it cannot cost
        // anything.
        if (accepted && driver is not null && driver.SubGold(ShopCost))
        {
            _onEndDrag?.Invoke(true);
            return;
        }
        // Accepted but not paid for: the piece already sits on a cell. The pattern captures that
        // cell before SetBlock(null) clears it, so the grid can still be told which one changed.
        if (accepted && _blockUnit is { Block: { } cell } piece)
        {
            piece.SetBlock(null);
            driver?.PuzzleGrid?.NotifyLayoutCommitted(cell);
        }
        // Undoes what OnEndDrag set, so the view is visible for its glide and can be dragged
        // again.
        _isDropped = false;
        SceneObject.SetActive(true);
        ReturnToSlot();
    }

    /// <summary>
    /// Moves in a straight line at constant speed, one step per frame. The end callback fires when
    /// the glide is over, not when the pointer is released.
    /// </summary>
    IEnumerator SmoothReturn()
    {
        var start = RectTransform.AnchoredPosition;
        _transPipe.LocalScale = new Vector3(_originalScale, _originalScale, 1f);
        float elapsed = 0f;
        while (elapsed < ReturnSeconds)
        {
            elapsed += Time.DeltaTime;
            // After 0.05 of the 0.2 seconds t is 0.25, a quarter of the way. The clamp stops a
            // long frame from overshooting: 0.3 seconds gives 1, not 1.5.
            float t = Math.Clamp(elapsed / ReturnSeconds, 0f, 1f);
            RectTransform.AnchoredPosition = start + (_originalPosition - start) * t;
            yield return null;
        }
        // Held back until the glide ends, so the picture cannot be grabbed through this group
        // while it is still moving.
        if (_canvasGroup is not null)
            _canvasGroup.BlocksRaycasts = true;
        RectTransform.AnchoredPosition = _originalPosition;
        foreach (var obj in _lstDisableWhenDragging)
            obj.SetActive(true);
        var grid = BattleDriver.Instance?.PuzzleGrid;
        grid?.HideDraggingEffect();
        grid?.ResetSelecting();
        UIEffectObject.PlayAt(UIEffectId.UIBlockDrop, Transform.Position);
        _onEndDrag?.Invoke(false);
    }

    public void UpdateEnergyPreviewState()
    {
        // Kinds that are not path pipes have no power preview, so nothing is evaluated or reset
        // for them.
        if (_blockUnit?.Data is not { } data || !VelkorUtils.IsPathPipeType(data.Type))
            return;
        var driver = BattleDriver.Instance;
        if (driver?.PuzzleGrid is not { } grid || !driver.IsEnergyPuzzleV2Active)
        {
            ResetEnergyPreviewState();
            return;
        }
        var selection = grid.CurrentSelectingBlock;
        if (selection.CurrentBlock is { } cell && selection.IsCanDrop && _randomData?.Data is not null)
        {
            var (row, col) = cell.Index;
            // OnDrag calls this on every move outside the panel; staying within one droppable cell
            // skips the evaluation. The cell alone is the key, so a change of anything else needs
            // ResetEnergyPreviewCache first.
            if (_lastPreviewCanDrop && _lastPreviewRow == row && _lastPreviewCol == col)
                return;
            if (driver.TryEvaluateEnergyPipePreviewState(row, col, data.Type, Direction, out bool isOn, out var element))
            {
                // An unpowered pipe still receives its element, but both lanes are passed as None.
                var lane = isOn ? element : EnergyElementType.None;
                _blockUnit.ApplyPathPipePreviewVisual(isOn, element, lane, lane);
                _lastPreviewRow = row;
                _lastPreviewCol = col;
                _lastPreviewCanDrop = true;
                return;
            }
        }
        // Reached with no cell, a cell that refuses the drop, or a failed evaluation. Clearing the
        // flag is enough, because row and column are not compared without it.
        ResetEnergyPreviewState();
        _lastPreviewCanDrop = false;
    }

    public void ResetEnergyPreviewState() => _blockUnit?.ResetEnergyPreviewState();

    public void ResetEnergyPreviewCache()
    {
        _lastPreviewRow = int.MinValue;
        _lastPreviewCol = int.MinValue;
        _lastPreviewCanDrop = false;
    }
}
