using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

// Start pieces, the tutorial locks, the ground strip and the committed-layout event.
public sealed partial class PuzzleGrid
{
    /// Places a stage start piece on its cell; none when the cell is outside the grid, already taken, or the
    /// kind has no template.
    public BlockUnit? DropStaticBlock(StaticBlock staticBlock)
    {
        var cell = GetBlock(staticBlock.RowIndex, staticBlock.ColIndex);
        if (cell is null || cell.BlockUnit is not null || staticBlock.Data is null)
            return null;
        var unit = CreatePiece(staticBlock.Data, cell);
        if (unit is null)
            return null;
        unit.Rotate(staticBlock.Direction);
        unit.SetBlock(cell);
        unit.IsLock = staticBlock.IsLock;
        return unit;
    }

    public bool AddRuntimePathPipe(int row, int column, BlockDirection direction, bool locked)
    {
        var cell = GetBlock(row, column);
        if (cell is null || cell.BlockUnit is not null)
            return false;
        if (VelkorResourceManager.Instance?.GetBlockUnit(BlockUnitType.PathPipeStraight) is null)
        {
            Log.Warning("[PuzzleGrid] Missing PathPipeStraight prefab for expansion bridge.");
            return false;
        }
        var unit = CreatePiece(new BlockUnitData(BlockUnitType.PathPipeStraight, 1), cell);
        if (unit is null)
            return false;
        unit.Rotate(direction);
        unit.SetBlock(cell);
        unit.IsLock = locked;
        return true;
    }

    /// A new piece of the record's kind under <paramref name="parent"/>, set up and registered; none without a template.
    internal BlockUnit? CreatePiece(BlockUnitData data, Component? parent)
    {
        var template = VelkorResourceManager.Instance?.GetBlockUnit(data.Type);
        var unit = template?.GetComponent<BlockUnit>();
        if (unit is null)
            return null;
        var piece = Instancing.Instantiate(unit, parent?.Transform);
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Init(_worldCamera);
        piece.Setup(data);
        return piece;
    }

    public void ClearAll()
    {
        foreach (var unit in PlacedPieces().ToList())
            unit.Delete();
    }

    /// Raises <see cref="OnDropBlock"/>; the energy pieces call it after they change the board.
    public void NotifyLayoutCommitted(Block? cell) => OnDropBlock?.Invoke(cell);

    public void PlayBlockCPI()
    {
        foreach (var unit in PlacedPieces().ToList())
        {
            unit.ShowUpgradeIcon(false);
            if (!unit.IsRunning)
                unit.StartWaveBattle(0f);
        }
    }

    public void LockAllTutorial() => SetAllTutorialLocks(true);

    public void UnlockAllTutorial() => SetAllTutorialLocks(false);

    void SetAllTutorialLocks(bool locked)
    {
        foreach (var cell in _blocks)
        {
            if (cell is null)
                continue;
            cell.TutorialLock = locked;
            cell.TutorialLockDrag = locked;
            if (cell.BlockUnit is { } unit)
                unit.TutorialLock = locked;
        }
    }

    public void LockTutorial(DragHandConfig config) => LockTutorial(config, []);

    /// Locks the step's cells again: the source, and the target with the other cells of the footprint.
    public void LockTutorial(DragHandConfig config, IReadOnlyList<EnergyCellOffset> footprint)
    {
        if (GetBlock(config.FromBlockCell.Row, config.FromBlockCell.Col) is { } from)
        {
            from.TutorialLockDrag = true;
            if (from.BlockUnit is { } unit)
                unit.TutorialLock = true;
        }
        foreach (var target in TargetCells(config, footprint))
        {
            target.TutorialLock = true;
            if (target.BlockUnit is { } unit)
                unit.TutorialLock = true;
        }
    }

    /// The target cell's piece keeps its lock.
    public void UnLockTutorial(DragHandConfig config) => UnLockTutorial(config, []);

    /// Opens the step's source and the cells a piece dropped on its target covers: a piece of more than one
    /// cell lands with its origin on the target, and a drop is refused on any locked cell it would cover.
    /// <paramref name="footprint"/> holds the piece's cells from its origin; the target opens in any case.
    /// Pieces on those cells keep their locks.
    public void UnLockTutorial(DragHandConfig config, IReadOnlyList<EnergyCellOffset> footprint)
    {
        if (GetBlock(config.FromBlockCell.Row, config.FromBlockCell.Col) is { } from)
        {
            from.TutorialLockDrag = false;
            if (from.BlockUnit is { } unit)
                unit.TutorialLock = false;
        }
        foreach (var target in TargetCells(config, footprint))
            target.TutorialLock = false;
    }

    IEnumerable<Block> TargetCells(DragHandConfig config, IReadOnlyList<EnergyCellOffset> footprint)
    {
        var (row, col) = config.TargetBlockCell;
        if (GetBlock(row, col) is { } target)
            yield return target;
        foreach (var offset in footprint)
        {
            if ((offset.Row, offset.Col) != (0, 0) && GetBlock(row + offset.Row, col + offset.Col) is { } cell)
                yield return cell;
        }
    }

    /// Spans the ground strip over the camera's whole width, hanging from its anchor; each row added after the
    /// first measure lengthens it by one cell.
    public void RefreshGroundSpriteSize()
    {
        var strip = _groundSpriteRenderer;
        var camera = _worldCamera ?? Camera.Main;
        if (strip is null || camera is null)
            return;
        var left = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
        float rightX = camera.ViewportToWorldPoint(new Vector3(1f, 0f, 0f)).X;
        // Without an anchor the strip's own first height is its top: reading it again after the strip has been
        // moved would let it sink by half its height every frame.
        if (!_groundHeightBaseInitialized)
            _groundTopWithoutAnchor = strip.Transform.Position.Y;
        float top = _rockTransform?.Position.Y ?? _groundTopWithoutAnchor;
        if (!_groundHeightBaseInitialized)
        {
            _groundHeightBaseInitialized = true;
            _groundBaseRow = _row;
            float measured = MathF.Max(0.01f, strip.Bounds.Size.Y);
            _groundBaseWorldHeight = measured > float.Epsilon ? measured : MathF.Max(0.01f, top - left.Y);
        }
        float height = MathF.Max(0.01f, _groundBaseWorldHeight + _blockSize * Math.Max(0, _row - _groundBaseRow));
        float width = rightX - left.X;
        var position = strip.Transform.Position;
        strip.Transform.Position = new Vector3((left.X + rightX) / 2f, top - height / 2f, position.Z);
        if (strip.DrawMode != SpriteDrawMode.Simple)
        {
            var scale = strip.Transform.LossyScale;
            strip.Size = new Vector2(width / MathF.Max(MathF.Abs(scale.X), 0.0001f), height / MathF.Max(MathF.Abs(scale.Y), 0.0001f));
            return;
        }
        var sprite = strip.Sprite;
        if (sprite is null || sprite.Size.X <= float.Epsilon || sprite.Size.Y <= float.Epsilon)
            return;
        var parentScale = strip.Transform.Parent?.LossyScale ?? Vector3.One;
        strip.Transform.LocalScale = new Vector3(
            width / (sprite.Size.X * MathF.Max(MathF.Abs(parentScale.X), 0.0001f)),
            height / (sprite.Size.Y * MathF.Max(MathF.Abs(parentScale.Y), 0.0001f)),
            strip.Transform.LocalScale.Z);
    }
}
