/*
 * Plays a stage's board through its bought growths and compares the pieces before and after each
 * one. Each round fills the free cells, snapshots the layout, predicts the coming step, buys the
 * growth and expects the same pieces shifted by that step's offsets. Filling comes before the
 * snapshot, so cells opened by the last growth hold pieces when the next one moves them. The loop
 * ends once the driver offers no further growth, which must be at nine by nine.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// Bought growths from 5x5 to 9x9 with a piece on every cell: each growth moves every pipe, rock, weapon and
/// chip by the growth's offsets, and none is lost, doubled or left behind.
public sealed class GrowthChainTests
{
    // Stage 3's table fixes pipes on the cells by its three sources, where pieces land after the first growth.
    [Theory]
    [InlineData("3")]
    [InlineData("1")]
    public void Every_piece_moves_with_its_cell_through_every_growth_to_nine_by_nine(string stage)
    {
        using var scene = new BattleScene(stage);
        var driver = scene.Driver;
        driver.AddGold(10_000);
        // Carried from round to round, so the cycle of piece kinds goes on where the last fill
        // stopped.
        int fill = 0;
        while (true)
        {
            fill = FillEveryFreeCell(scene, fill);
            var before = Layout(driver);
            int rows = driver.PuzzleGrid!.Row, cols = driver.PuzzleGrid.Column;
            // Checked after the fill, so the final size is filled too and its placements are
            // asserted like the others.
            if (!driver.CanExpandGrid)
                break;
            // Must be read before the purchase: it depends on ExpandCount and the current size,
            // and the growth changes both.
            var step = NextStep(driver);
            Assert.True(driver.TryExpandGrid(), $"growth {driver.ExpandCount + 1} from {rows}x{cols} refused");
            scene.Host.StepFrame();
            // Only the position changes. With a row offset of 1 and a column offset of 0, a piece
            // at 2,3 is expected at 3,3.
            var expected = before.Select(p => p with { Row = p.Row + step.RowOffset, Col = p.Col + step.ColumnOffset }).ToList();
            var after = Layout(driver);
            // Except works on sets, so a piece that appears twice shows up in neither list; the
            // comparison of counts below catches it.
            var lost = expected.Except(after).ToList();
            var extra = after.Except(expected).ToList();
            Assert.True(lost.Count == 0 && extra.Count == 0 && after.Count == expected.Count,
                $"growth {driver.ExpandCount} from {rows}x{cols}: lost {string.Join(", ", lost)}; appeared {string.Join(", ", extra)}");
            Assert.Equal((rows + step.Rows, cols + step.Columns), (driver.PuzzleGrid.Row, driver.PuzzleGrid.Column));
        }
        Assert.Equal((9, 9), (driver.PuzzleGrid.Row, driver.PuzzleGrid.Column));
        Assert.DoesNotContain(scene.Host.LogLines.Entries, e => e.Message.Contains("[GridExpand]", StringComparison.Ordinal));
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// Value equality is what lets Except match pieces across a growth, so What has to spell out
    /// everything a growth must preserve, such as rotation, star and lock.
    /// </summary>
    record struct Piece(string What, int Row, int Col)
    {
        public override readonly string ToString() => $"{What} at {Row},{Col}";
    }

    // What stands on the board, each piece once, at its grid cell or its origin cell.
    static List<Piece> Layout(GamePlayManager driver)
    {
        var grid = driver.PuzzleGrid!;
        var pieces = new List<Piece>();
        for (int row = 0; row < grid.Row; row++)
        {
            for (int col = 0; col < grid.Column; col++)
            {
                // The position comes from the cell that holds the unit, not from indexes stored on
                // the unit itself.
                if (grid.GetBlock(row, col)!.BlockUnit is { } unit)
                    pieces.Add(new Piece($"{unit.Data?.Type} {unit.Direction} lock {unit.IsLock}", row, col));
            }
        }
        var board = driver.EnergyPuzzleV2!.Board;
        // Weapons are read from the board's list rather than cell by cell, so a two-cell weapon is
        // counted once.
        foreach (var weapon in board.Weapons)
            pieces.Add(new Piece($"{weapon.WeaponId} {weapon.Shape} turn {weapon.Rotation} star {weapon.Star}", weapon.OriginCell.Row, weapon.OriginCell.Col));
        foreach (var chip in board.Chips)
            pieces.Add(new Piece($"{chip.ChipId} turn {chip.Rotation}", chip.OriginCell.Row, chip.OriginCell.Col));
        // A board pipe is the grid's pipe mirrored: one on a cell the grid leaves empty is left over from elsewhere.
        for (int row = 0; row < board.Rows; row++)
        {
            for (int col = 0; col < board.Cols; col++)
            {
                if (board.GetPipe(new EnergyCell(row, col)) is { HasPipe: true } pipe)
                    pieces.Add(new Piece($"board pipe {pipe.Shape}", row, col));
            }
        }
        return pieces;
    }

    // Cycles two-cell weapons, one-cell weapons, chips and pipes over the free cells, row by row.
    static int FillEveryFreeCell(BattleScene scene, int next)
    {
        var driver = scene.Driver;
        var grid = driver.PuzzleGrid!;
        var weapons = ConfigManager.EnergyPuzzleWeapon!;
        for (int row = 0; row < grid.Row; row++)
        {
            for (int col = 0; col < grid.Column; col++)
            {
                if (!IsFree(driver, row, col))
                    continue;
                // Only free cells advance the count. A count of 5 gives kind 1, a one-cell weapon;
                // 6 gives a chip and 7 a pipe.
                int kind = next++ % 4;
                // The weapon also needs the cell to its right. Where that is taken or missing,
                // kind 0 falls through to the one-cell weapon, so the cell is still filled.
                if (kind == 0 && IsFree(driver, row, col + 1))
                {
                    var model = EnergyWeaponShopData.FromRecord(weapons.GetByWeaponIdAndStar("FireBullet", 1), 1, "Domino2_1U")!.ToRuntimeModel();
                    // The model carries its own place, so the origin must be set before the weapon
                    // is added.
                    model.OriginCell = new EnergyCell(row, col);
                    Assert.True(driver.TryAddEnergyWeapon(model, out _), $"a two-cell weapon at {row},{col}");
                }
                else if (kind <= 1)
                {
                    var model = EnergyWeaponShopData.FromRecord(weapons.GetByWeaponIdAndStar("IceBullet", 1), 1, "Single1_1L")!.ToRuntimeModel();
                    model.OriginCell = new EnergyCell(row, col);
                    Assert.True(driver.TryAddEnergyWeapon(model, out _), $"a weapon at {row},{col}");
                }
                else if (kind == 2)
                {
                    Assert.True(ConfigManager.EnergyPuzzleChip!.TryBuildRuntimeModel("CHIP_DMG_P1", new EnergyCell(row, col), 0, out var chip));
                    Assert.True(driver.TryAddEnergyChip(chip!, out _), $"a chip at {row},{col}");
                }
                else
                {
                    // The drop comes first because the notice after it passes the block that now
                    // holds the pipe.
                    Assert.NotNull(grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(BlockUnitType.PathPipeCorner, 1), RowIndex = row, ColIndex = col, Direction = BlockDirection.Up }));
                    grid.NotifyLayoutCommitted(grid.GetBlock(row, col));
                }
            }
        }
        scene.Host.StepFrame();
        return next;
    }

    /// <summary>
    /// A missing block fails the first pattern and so counts as not free. The weapon lookup matters
    /// for two-cell weapons: without it the loop could try to fill a weapon's second cell when it
    /// gets there.
    /// </summary>
    static bool IsFree(GamePlayManager driver, int row, int col) =>
        driver.PuzzleGrid!.GetBlock(row, col) is { BlockUnit: null }
        && !driver.IsEnergyPuzzleV2CellBlocked(row, col)
        && !driver.TryGetEnergyWeaponAtCell(row, col, out _);

    // The step the driver's next bought growth takes: the first in its turn that still fits.
    static (int Rows, int Columns, int RowOffset, int ColumnOffset) NextStep(GamePlayManager driver)
    {
        var grid = driver.PuzzleGrid!;
        var steps = GamePlayManager.ExpandDirections;
        for (int i = 0; i < steps.Count; i++)
        {
            // The search starts at the growth count and wraps round. In a list of four steps, a
            // count of 5 tries indexes 1, 2, 3 and then 0, skipping a step that would take either
            // side past the maximum.
            var step = steps[(i + driver.ExpandCount) % steps.Count];
            if (grid.Row + step.Rows <= GamePlayManager.MaxGridSize && grid.Column + step.Columns <= GamePlayManager.MaxGridSize)
                return step;
        }
        // The test asks CanExpandGrid first, so getting here means the driver and this prediction
        // disagree on whether a growth fits.
        throw new InvalidOperationException("no growth fits");
    }
}
