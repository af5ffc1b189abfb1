using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Game;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tools.PuzzleGrid;

namespace Orvo.Bench.Puzzle;

/// One frame of the puzzle scene while the player drags a placed pipe: within one cell (the piece and its merge
/// line follow the pointer) and from cell to cell (the hover, the drop highlight and the merge preview change).
/// Goal: 0 bytes within a cell.
[MemoryDiagnoser]
public class PuzzleDragBench
{
    HeadlessHost _host = null!;
    Vector2 _a, _b, _cellA, _cellB;
    bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        GameSetup.Register(_host);
        _host.Scenes.Load(PuzzleGridScene.Name);
        _host.StepSeconds(0.6f);
        var grid = BattleDriver.Instance!.PuzzleGrid!;
        grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(BlockUnitType.PathPipeStraight, 1), RowIndex = 2, ColIndex = 2 });
        grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(BlockUnitType.PathPipeCorner, 1), RowIndex = 0, ColIndex = 0 });
        _host.StepFrame();
        var start = Screen(grid, 2, 2);
        _cellA = Screen(grid, 3, 1);
        _cellB = Screen(grid, 3, 3);
        _a = _cellA - new Vector2(8f, 0f);
        _b = _cellA + new Vector2(8f, 0f);
        _host.PressPointer(start);
        _host.StepFrame();
        for (int i = 0; i < 10; i++)
        {
            _host.MovePointer(Vector2.Lerp(start, _cellA, i / 9f));
            _host.StepFrame();
        }
    }

    static Vector2 Screen(Orvo.Game.Battle.Grid.PuzzleGrid grid, int row, int column)
    {
        var s = BattleDriver.Instance!.WorldCamera!.WorldToScreenPoint(grid.GetCellCenterWorld(row, column));
        return new Vector2(s.X, s.Y);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void DragWithinCell()
    {
        _flip = !_flip;
        _host.MovePointer(_flip ? _a : _b);
        _host.StepFrame();
    }

    [Benchmark]
    public void DragAcrossCells()
    {
        _flip = !_flip;
        _host.MovePointer(_flip ? _cellA : _cellB);
        _host.StepFrame();
    }
}
