using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Spatial;

/// An occupancy grid over the battlefield between two corner transforms: each ground-moving body reserves the
/// cell it stands in, so walking units do not stack on one spot. Cells outside the grid are always free, and
/// a grid without its corners is empty and refuses nothing.
public class AvoidGridSystem : Component
{
    [NonSerialized] Vector2 _minWorld;
    [NonSerialized] Vector2 _maxWorld;
    [NonSerialized] int _rows;
    [NonSerialized] int _cols;
    [NonSerialized] GridCell[,]? _grid;

    /// Side of a cell in world units.
    public float cellSize = 0.1f;

    [field: SerializeField]
    public Transform TransMin { get; set; } = null!;

    [field: SerializeField]
    public Transform TransMax { get; set; } = null!;

    public int Rows => _rows;

    public int Cols => _cols;

    protected override void OnBegin() => Rebuild();

    public void Rebuild()
    {
        if (TransMax is null)
        {
            _grid = null;
            _rows = 0;
            _cols = 0;
            return;
        }
        _minWorld = Utils.Position2D(TransMin);
        _maxWorld = Utils.Position2D(TransMax);
        _rows = Math.Max(1, (int)MathF.Ceiling((_maxWorld.Y - _minWorld.Y) / cellSize));
        _cols = Math.Max(1, (int)MathF.Ceiling((_maxWorld.X - _minWorld.X) / cellSize));
        _grid = new GridCell[_rows, _cols];
    }

    /// Resizes the grid: cell size (at least 0.01) and the corners' local positions, then a rebuild.
    public void ApplyLayout(float newCellSize, Vector3 minLocalPosition, Vector3 maxLocalPosition)
    {
        cellSize = MathF.Max(0.01f, newCellSize);
        TransMin.LocalPosition = minLocalPosition;
        TransMax.LocalPosition = maxLocalPosition;
        Rebuild();
    }

    /// Frees every cell.
    public void Reset()
    {
        if (_grid is not null)
            Array.Clear(_grid);
    }

    public AvoidCell WorldToCell(Vector2 worldPos) => new(
        (int)MathF.Floor((worldPos.Y - _minWorld.Y) / cellSize),
        (int)MathF.Floor((worldPos.X - _minWorld.X) / cellSize));

    public bool IsInBounds(AvoidCell cell) => _grid is not null && cell.Row >= 0 && cell.Row < _rows && cell.Col >= 0 && cell.Col < _cols;

    public bool IsBlocked(AvoidCell cell) => IsInBounds(cell) && _grid![cell.Row, cell.Col].isBlocked;

    public bool IsBlocked(Vector2 worldPos) => IsBlocked(WorldToCell(worldPos));

    public void SetBlocked(AvoidCell cell, bool blocked)
    {
        if (IsInBounds(cell))
            _grid![cell.Row, cell.Col].isBlocked = blocked;
    }
}
