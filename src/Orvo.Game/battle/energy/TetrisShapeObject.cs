using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// An energy weapon or chip standing on the puzzle grid: its place on the energy board and the gestures that
/// edit it. It never edits the board itself: every change is asked of the battle driver, and only a change the
/// board accepted is copied into the piece's own fields. Gestures count only in the prepare phase.
public abstract partial class TetrisShapeObject : PuzzleObject, IEnergyPieceView
{
    /// Tried in order after a turn in place fails: one column left, one right, one row up, one row down.
    public static readonly IReadOnlyList<EnergyCellOffset> RotateKickOffsets =
        [new(0, -1), new(0, 1), new(1, 0), new(-1, 0)];

    const int NoHover = int.MinValue;

    [SerializeField] internal SpriteTouchController _spriteTouchController = null!;
    [NonSerialized] int _channelId;
    [NonSerialized] EnergyWeaponShape _shape = EnergyWeaponShape.Single1;
    [NonSerialized] int _originRow;
    [NonSerialized] int _originCol;
    [NonSerialized] int _rotation;
    [NonSerialized] protected bool _isOn;
    [NonSerialized] EnergyPuzzleRuntimeObjectType _runtimeObjectType = EnergyPuzzleRuntimeObjectType.Weapon;
    [NonSerialized] readonly List<EnergyCellOffset> _currentShapeOffsets = new(4);
    [NonSerialized] Camera? _worldCamera;

    public int ChannelId => _channelId;

    public EnergyWeaponShape Shape => _shape;

    public int OriginRow => _originRow;

    public int OriginCol => _originCol;

    public int Rotation => _rotation;

    public bool IsOn => _isOn;

    public EnergyPuzzleRuntimeObjectType RuntimeObjectType => _runtimeObjectType;

    public bool IsChip => _runtimeObjectType == EnergyPuzzleRuntimeObjectType.Chip;

    public SpriteTouchController SpriteTouchController
    {
        get => _spriteTouchController;
        set => _spriteTouchController = value;
    }

    public override PuzzleObjectKind Kind => PuzzleObjectKind.TetrisShape;

    public override bool SupportsTapRotate => true;

    public override void UpdateDt(float dt) { }

    public override string GetPoolId() => "";

    protected static IGamePlayManager? Driver => BattleDriver.Instance;

    protected static IEnergyPieceDriver? Forwards => BattleDriver.Instance as IEnergyPieceDriver;

    public void SetRuntimeObjectType(EnergyPuzzleRuntimeObjectType type) => _runtimeObjectType = type;

    /// Gives the touch controller the camera and the gesture handlers, and narrows its hits to the cells the
    /// piece really covers: the touch area is the shape's bounding box, which an L or Z only half fills.
    public void Init(Camera? worldCamera)
    {
        _worldCamera = worldCamera;
        if (_spriteTouchController is not { } touch)
            return;
        touch.MainCamera = worldCamera;
        // Wired once per controller: the board inits its placed pieces at every refresh (each prepare among
        // them), and each wiring makes the handlers anew.
        if (ReferenceEquals(_wiredTouch, touch))
            return;
        _wiredTouch = touch;
        touch.CustomHitTestWorld = IsTouchOnOccupiedShapeCell;
        touch.OnTap -= OnTap;
        touch.OnTap += OnTap;
        touch.OnBeginDrag -= OnBeginDrag;
        touch.OnBeginDrag += OnBeginDrag;
        touch.OnDrag -= OnDrag;
        touch.OnDrag += OnDrag;
        touch.OnEndDrag -= OnEndDrag;
        touch.OnEndDrag += OnEndDrag;
    }

    [NonSerialized] SpriteTouchController? _wiredTouch;

    public virtual void Setup(int channelId, EnergyWeaponShape shape, int originRow, int originCol, int rotation)
    {
        _channelId = channelId;
        _shape = shape;
        _originRow = originRow;
        _originCol = originCol;
        _rotation = rotation & 3;
        RefreshState();
    }

    protected void SetShape(EnergyWeaponShape shape) => _shape = shape;

    /// The board's powered state of the piece, off when the board cannot say.
    public virtual void RefreshState()
    {
        var driver = Driver;
        _isOn = driver is not null && TryGetRuntimeState(driver, _channelId, out bool isOn) && isOn;
        OnStateChanged();
    }

    protected virtual void OnStateChanged() { }

    public virtual string GetInfoDisplayId() => "";

    public virtual void SetMergeAvailableIndicator(bool show) { }

    public virtual void SetVisualKey(string id, EnergyWeaponShape shape) { }

    public virtual bool TryMoveTo(int nextOriginRow, int nextOriginCol)
    {
        var driver = Driver;
        if (driver is null || !TryMoveRuntime(driver, _channelId, nextOriginRow, nextOriginCol))
            return false;
        _originRow = nextOriginRow;
        _originCol = nextOriginCol;
        RefreshState();
        return true;
    }

    public override bool TryRotateClockwise() => TryRotate(clockwise: true);

    public bool TryRotateCounterClockwise() => TryRotate(clockwise: false);

    public bool TryRotateByDirection(bool clockwise) => TryRotate(clockwise);

    bool TryRotate(bool clockwise)
    {
        var driver = Driver;
        if (driver is null || !TryRotateRuntime(driver, _channelId, clockwise))
            return false;
        _rotation = (_rotation + (clockwise ? 1 : -1)) & 3;
        RefreshState();
        return true;
    }

    /// Whether the cell is one the piece covers now.
    public bool IsCurrentWeaponCell(int row, int col)
    {
        EnergyShapeLibrary.GetRotatedWeaponCells(_shape, _rotation, _currentShapeOffsets);
        foreach (var offset in _currentShapeOffsets)
        {
            if (_originRow + offset.Row == row && _originCol + offset.Col == col)
                return true;
        }
        return false;
    }

    /// Any point counts without a sized grid, so a piece off a grid still takes its gestures.
    public bool IsTouchOnOccupiedShapeCell(Vector2 worldPoint)
    {
        var grid = Driver?.PuzzleGrid;
        if (grid is null || grid.BlockSize <= 0f)
            return true;
        var (row, col) = GetHoverCell(grid, worldPoint);
        return IsCurrentWeaponCell(row, col);
    }

    /// The cell under a world point, the halves going to the even index; may lie off the grid.
    public static (int Row, int Col) GetHoverCell(Grid.PuzzleGrid grid, Vector2 worldPoint)
    {
        var p = grid.Transform.Position;
        int row = (int)MathF.Round((worldPoint.Y - p.Y) / grid.BlockSize + (grid.Row - 1) * 0.5f, MidpointRounding.ToEven);
        int col = (int)MathF.Round((worldPoint.X - p.X) / grid.BlockSize + (grid.Column - 1) * 0.5f, MidpointRounding.ToEven);
        return (row, col);
    }

    /// Input counts with a running energy puzzle, an unpaused battle (or the showcase) and no perk choice waiting.
    public static bool CanHandleTouchInput()
    {
        var driver = Driver;
        if (driver is null || !driver.IsEnergyPuzzleV2Active)
            return false;
        bool paused = ZkObjectManager.Instance?.IsPause == true;
        return (!paused || driver.IsCPI) && driver.BuffManager?.isLevelUpWaiting != true;
    }

    bool IsTutorialTapLockedAtOrigin() =>
        Driver?.PuzzleGrid?.GetBlock(_originRow, _originCol) is { } cell && (cell.TutorialLock || cell.TutorialLockDrag);

    bool IsTutorialLockedAtOrigin() => Driver?.PuzzleGrid?.GetBlock(_originRow, _originCol) is { TutorialLockDrag: true };

    protected override void OnDeactivate()
    {
        StopBlockedFeedback();
        if (_isDragging)
            CancelDrag();
        ClearPendingMergeLines();
        Driver?.MergeLineOverlay?.HideAll();
    }

    protected static float FrameSeconds => Time.DeltaTime;
}
