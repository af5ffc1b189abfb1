using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tools.Demo;

/// The energy demo's commands that need no demo scene: they act on whatever battle driver the running scene
/// has, and do nothing without one.
public static class DemoCommands
{
    public const string DamageChipId = "CHIP_DMG_P1";
    public const string HealChipId = "CHIP_HEAL_P1";
    public const string TwoPortChipId = "CHIP_CRIT_P2";
    public const string StunChipId = "CHIP_STUN_P1";

    /// The size a growth by (<paramref name="addRows"/>, <paramref name="addColumns"/>) asks for, with the old
    /// cells centred by half of an even growth and left at the origin by an odd one.
    public readonly record struct GrowthRequest(int TargetRows, int TargetColumns, int RowOffset, int ColumnOffset);

    public static GrowthRequest Growth(int rows, int columns, int addRows, int addColumns) =>
        new(rows + addRows, columns + addColumns, addRows % 2 == 0 ? addRows / 2 : 0, addColumns % 2 == 0 ? addColumns / 2 : 0);

    /// Asks the running battle driver to grow its grid by the deltas (see <see cref="Growth"/>); the driver
    /// refuses sizes above 9 × 9 and says why. Whether the grid grew.
    public static bool RequestExpandByDelta(int addRows, int addColumns)
    {
        if (GamePlayManager.Instance is not { PuzzleGrid: { } grid } driver)
            return false;
        var request = Growth(grid.Row, grid.Column, addRows, addColumns);
        return driver.RequestExpandPuzzleGrid(request.TargetRows, request.TargetColumns, request.RowOffset, request.ColumnOffset);
    }

    /// Places the chip at the first cell, row by row from row 0 and column by column, where the energy puzzle
    /// accepts it unturned; nothing, silently, when the id is blank, the chip table is not loaded, there is
    /// no driver or grid, or no cell fits. Whether a chip was added.
    public static bool AddDemoChipById(string? chipId)
    {
        if (string.IsNullOrWhiteSpace(chipId) || ConfigManager.EnergyPuzzleChip is not { } chips
            || BattleDriver.Instance is not { PuzzleGrid: { } grid } driver)
            return false;
        for (int row = 0; row < grid.Row; row++)
        {
            for (int col = 0; col < grid.Column; col++)
            {
                if (chips.TryBuildRuntimeModel(chipId, new EnergyCell(row, col), 0, out var model) && model is not null
                    && driver.TryEvaluateEnergyChipPreviewState(model, out _))
                    return driver.TryAddEnergyChip(model, out _);
            }
        }
        return false;
    }
}
