using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Battle.Grid;

/// One cell of the puzzle grid: its index, the piece standing on it, its drop highlight and its hints.
/// Energy weapons and chips do not stand on cells; the energy board keeps their occupancy itself.
public sealed class Block : Component
{
    [NonSerialized] PuzzleGrid? _puzzleGrid;
    [SerializeField] internal SpriteRenderer? _spr;
    [NonSerialized] int _rowIndex;
    [NonSerialized] int _colIndex;
    [SerializeField] internal Sprite? _sprDefault;
    [SerializeField] internal Sprite? _sprGreen;
    [SerializeField] internal Sprite? _sprRed;
    [SerializeField] internal UIPunchScaleEffect? _uiPunchScaleEffect;
    [SerializeField] internal SceneObject? _objCanConnect;

    /// A drag may not be dropped here, and the energy pieces treat the cell as locked.
    [NonSerialized] public bool TutorialLock;

    /// The energy pieces may not be dragged or tapped from this cell.
    [NonSerialized] public bool TutorialLockDrag;

    [NonSerialized] BlockUnit? _blockUnit;

    public PuzzleGrid? PuzzleGrid => _puzzleGrid;

    public (int Row, int Col) Index => (_rowIndex, _colIndex);

    /// The piece that stands on the cell, or none.
    public BlockUnit? BlockUnit => _blockUnit.IsPresent() ? _blockUnit : null;

    public void Init(PuzzleGrid grid, int row, int column)
    {
        Rebind(grid, row, column);
        ShowUpgradeEffect(false);
        ShowCanConnect(false);
        RemoveSelectedEffect();
    }

    public void Rebind(PuzzleGrid grid, int row, int column)
    {
        _puzzleGrid = grid;
        _rowIndex = row;
        _colIndex = column;
        SceneObject.Name = $"Block_{row}_{column}";
    }

    /// The grid's cell across that side, or none at the edge.
    public Block? GetNeighborBlock(BlockDirection direction)
    {
        if (_puzzleGrid is null || (int)direction is < 0 or > 3)
            return null;
        var (row, col) = VelkorUtils.GetNeighborBlock(Index, direction);
        return _puzzleGrid.GetBlock(row, col);
    }

    public void SetCanDrop(bool allowed) => SetSprite(allowed ? _sprGreen : _sprRed);

    public void RemoveSelectedEffect() => SetSprite(_sprDefault);

    public void ShowCanConnect(bool show) => _objCanConnect?.SetActive(show);

    public void ShowUpgradeEffect(bool show)
    {
        if (_uiPunchScaleEffect is not null)
            _uiPunchScaleEffect.Enabled = show;
    }

    public void SetBlockUnit(BlockUnit? blockUnit) => _blockUnit = blockUnit;

    void SetSprite(Sprite? sprite)
    {
        if (_spr is not null && sprite is not null)
            _spr.Sprite = sprite;
    }
}
