using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid.Layout;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

/// The board of the battle scene: a rows x columns array of cells laid out around the grid's own origin
/// (row 0 at the bottom, column 0 at the left). It maps world points to cells, places the stage's start pieces,
/// grows to at most 9 x 9 during a battle, slides between its prepare and battle heights, stretches the ground
/// strip under it every frame and raises <see cref="OnDropBlock"/> whenever a layout of pieces is committed.
public sealed partial class PuzzleGrid : Component
{
    public const int MaxRuntimeExpandRows = 9;
    public const int MaxRuntimeExpandColumns = 9;
    const float SlideSeconds = 0.5f;

    [SerializeField] internal Block _cellTemplate = null!;
    [SerializeField] internal Map? _map;
    [SerializeField] internal int _row = 5;
    [SerializeField] internal int _column = 5;
    [SerializeField] internal float _blockSize = 1f;
    [SerializeField] internal float _x = 0.4f;
    [SerializeField] internal float _prepareStateY = 2f;
    [SerializeField] internal float _battleStateY = 4f;
    [SerializeField] internal float _cameraSize = 10f;
    [SerializeField] internal SpriteRenderer? _groundSpriteRenderer;
    [SerializeField] internal Transform? _rockTransform;
    [NonSerialized] Camera? _worldCamera;
    [NonSerialized] VxObjectPool<Block>? _blockPool;
    [NonSerialized] bool _groundHeightBaseInitialized;
    [NonSerialized] int _groundBaseRow;
    [NonSerialized] float _groundBaseWorldHeight;
    [NonSerialized] float _groundTopWithoutAnchor;
    [NonSerialized] Block[,] _blocks = new Block[0, 0];
    [NonSerialized] Vector2 _startPosition;
    [NonSerialized] readonly SelectingBlockData _selectingBlockData = new();
    [NonSerialized] TweenHandle _slide;

    /// Raised with the cell of the change once a layout of pieces has been committed; listeners re-read the grid.
    public event Action<Block?>? OnDropBlock;

    public Map? Map => _map;

    public int Row => _row;

    public int Column => _column;

    public float BlockSize => _blockSize;

    public float CameraSize => _cameraSize;

    public float PrepareStateY => _prepareStateY;

    public float BattleStateY => _battleStateY;

    public Camera? WorldCamera => _worldCamera;

    public Block[,] Blocks => _blocks;

    public Vector2 StartPosition => _startPosition;

    public SelectingBlockData CurrentSelectingBlock => _selectingBlockData;

    public void Init(int rows, int columns, Camera? worldCamera)
    {
        EnsurePool();
        _row = rows;
        _column = columns;
        _blocks = new Block[rows, columns];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
                _blocks[r, c] = TakeCell(r, c);
        }
        RebuildBlockLayout();
        _worldCamera = worldCamera;
        if (worldCamera is not null)
            worldCamera.OrthographicSize = _cameraSize;
        Transform.LocalPosition = new Vector3(_x, _battleStateY, 0f);
        RefreshGroundSpriteSize();
    }

    /// Grows the board; the old cells keep their pieces and land at (row offset, column offset) of the new one.
    /// False beyond 9 x 9 (with a warning) or for a smaller target; true and nothing changes for the same size.
    public bool ExpandTo(int targetRows, int targetColumns, int rowOffset, int columnOffset)
    {
        if (targetRows > MaxRuntimeExpandRows || targetColumns > MaxRuntimeExpandColumns)
        {
            Log.Warning(string.Format("[PuzzleGrid] ExpandTo exceeds max size {0}x{1}. target={2}x{3}",
                MaxRuntimeExpandRows, MaxRuntimeExpandColumns, targetRows, targetColumns));
            return false;
        }
        if (targetRows < _row || targetColumns < _column)
            return false;
        if (targetRows == _row && targetColumns == _column)
            return true;
        EnsurePool();
        var blocks = new Block[targetRows, targetColumns];
        for (int r = 0; r < targetRows; r++)
        {
            for (int c = 0; c < targetColumns; c++)
            {
                int oldRow = r - rowOffset, oldCol = c - columnOffset;
                if (oldRow >= 0 && oldRow < _row && oldCol >= 0 && oldCol < _column && _blocks[oldRow, oldCol] is { } old)
                {
                    old.Rebind(this, r, c);
                    blocks[r, c] = old;
                }
                else
                {
                    blocks[r, c] = TakeCell(r, c);
                }
            }
        }
        _blocks = blocks;
        _row = targetRows;
        _column = targetColumns;
        RebuildBlockLayout();
        return true;
    }

    /// Takes the grid's cell size, x, heights and camera size from a layout profile and lays existing cells
    /// out again; the position and the camera are left to the caller.
    public void ApplyLayoutCore(PuzzleGridCoreLayout? core)
    {
        if (core is null)
            return;
        _blockSize = MathF.Max(0.01f, core.BlockSize);
        _x = core.GridOffsetX;
        _prepareStateY = core.PrepareStateY;
        _battleStateY = core.BattleStateY;
        _cameraSize = MathF.Max(0.01f, core.CameraSize);
        if (_blocks.Length > 0)
            RebuildBlockLayout();
    }

    public void RefreshCameraSize()
    {
        if (_worldCamera is null)
            return;
        _worldCamera.OrthographicSize = _cameraSize;
        RefreshGroundSpriteSize();
    }

    /// The cell, or none when either index is outside the grid.
    public Block? GetBlock(int row, int column) =>
        row >= 0 && row < _row && column >= 0 && column < _column ? _blocks[row, column] : null;

    /// The cell index under a world point, not clamped: it may lie outside the grid.
    public (int Row, int Col) GetCell(float x, float y)
    {
        var p = Transform.Position;
        var k = Transform.LocalScale;
        int column = (int)MathF.Floor((x - k.X * _startPosition.X - p.X) / (k.X * _blockSize));
        int row = (int)MathF.Floor((y - k.Y * _startPosition.Y - p.Y) / (k.Y * _blockSize));
        return (row, column);
    }

    public (int Row, int Col) GetClosestCell(float x, float y)
    {
        var (row, col) = GetCell(x, y);
        return (Math.Clamp(row, 0, Math.Max(0, _row - 1)), Math.Clamp(col, 0, Math.Max(0, _column - 1)));
    }

    /// The cell centre in the grid's local space.
    public Vector3 GetCellCenterLocal(int row, int column) =>
        new((column + 0.5f) * _blockSize - _column * _blockSize / 2f, (row + 0.5f) * _blockSize - _row * _blockSize / 2f, 0f);

    /// The world position of a cell's centre through the grid's full transform; no range check.
    public Vector3 GetCellCenterWorld(int row, int column) => Transform.TransformPoint(GetCellCenterLocal(row, column));

    /// Every placed piece of that kind, row by row.
    public List<BlockUnit> GetBlocksByType(BlockUnitType type)
    {
        var result = new List<BlockUnit>();
        foreach (var unit in PlacedPieces())
        {
            if (unit.Data?.Type == type)
                result.Add(unit);
        }
        return result;
    }

    /// The pieces standing on cells, row by row from the bottom.
    public IEnumerable<BlockUnit> PlacedPieces()
    {
        for (int r = 0; r < _row; r++)
        {
            for (int c = 0; c < _column; c++)
            {
                if (_blocks[r, c]?.BlockUnit is { } unit)
                    yield return unit;
            }
        }
    }

    public void MoveToBattleState() => ApplyRootPosition(_battleStateY, true, Ease.OutBack);

    public void MoveToPrepareState() => ApplyRootPosition(_prepareStateY, true, Ease.InBack);

    public void RefreshStateLayout(GameState state, bool animate)
    {
        if (state == GameState.Battle)
            ApplyRootPosition(_battleStateY, animate, Ease.OutBack);
        else
            ApplyRootPosition(_prepareStateY, animate, Ease.InBack);
    }

    public void OnPrepareWave()
    {
        foreach (var unit in SnapshotPlacedPieces())
        {
            unit.Pause();
            unit.OnPrepareWave();
        }
        MoveToPrepareState();
    }

    public void StartWaveBattle(float spawnDelay)
    {
        foreach (var unit in SnapshotPlacedPieces())
        {
            unit.OnStartWaveBattle();
            unit.StartWaveBattle(spawnDelay);
        }
        MoveToBattleState();
    }

    // The placed pieces copied into a list the grid keeps, so a piece's wave handler may change the grid and
    // a wave change makes no list.
    List<BlockUnit> SnapshotPlacedPieces()
    {
        _placedSnapshot.Clear();
        for (int r = 0; r < _row; r++)
        {
            for (int c = 0; c < _column; c++)
            {
                if (_blocks[r, c]?.BlockUnit is { } unit)
                    _placedSnapshot.Add(unit);
            }
        }
        return _placedSnapshot;
    }

    [NonSerialized] readonly List<BlockUnit> _placedSnapshot = [];

    public void Pause()
    {
        foreach (var unit in PlacedPieces().ToList())
            unit.Pause();
    }

    /// Does nothing: the path lines of the older design are not drawn.
    public void UpdatePipeLines() { }

    protected override void LateTick() => RefreshGroundSpriteSize();

    void ApplyRootPosition(float y, bool animate, Ease ease)
    {
        _slide.Kill();
        var target = new Vector3(_x, y, 0f);
        if (animate)
            _slide = Transform.DoLocalMove(target, SlideSeconds).SetEase(ease);
        else
            Transform.LocalPosition = target;
    }

    void EnsurePool() => _blockPool ??= new VxObjectPool<Block>(_cellTemplate, Transform);

    Block TakeCell(int row, int column)
    {
        var cell = _blockPool?.Get() ?? Instancing.Instantiate(_cellTemplate, Transform);
        cell.Transform.SetParent(Transform, keepWorldPose: false);
        cell.SceneObject.SetActive(true);
        cell.Init(this, row, column);
        return cell;
    }

    void RebuildBlockLayout()
    {
        _startPosition = new Vector2(-_column * _blockSize / 2f, -_row * _blockSize / 2f);
        for (int r = 0; r < _row; r++)
        {
            for (int c = 0; c < _column; c++)
            {
                if (_blocks[r, c] is { } cell)
                    cell.Transform.LocalPosition = GetCellCenterLocal(r, c);
            }
        }
        RefreshGroundSpriteSize();
    }
}
