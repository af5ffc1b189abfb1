using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy;

/// A stage model written cell by cell, built on the shipped port setups ("Single1_1L" is a one-cell weapon
/// whose port opens on its Left side; "Domino2_2LR" a two-cell weapon with ports Left and Right).
public sealed class TestBoard(int rows, int cols)
{
    public EnergyPuzzleStageRuntimeModel Model { get; } = new() { Rows = rows, Cols = cols };

    /// The shipped port setups, a database of its own on every read: building a board rebuilds its
    /// database's lookup, and tests beside this one build boards at the same time.
    public static EnergyWeaponPortSetupDatabase Setups => ShippedEnergyWeaponPortSetups.Create();

    public TestBoard Source(EnergyElementType element, int row, int col, EnergySide side, float energyPerPulse = 1f)
    {
        Model.Sources.Add(new EnergySourceRuntimeModel
        {
            Id = "source_" + side,
            Element = element,
            EntryCell = new EnergyCell(row, col),
            EntrySide = side,
            EnergyPerPulse = energyPerPulse,
        });
        return this;
    }

    public TestBoard Pipe(int row, int col, EnergyPipeShape shape, int rotation = 0, bool locked = false)
    {
        Model.Pipes.Add(new EnergyPipeCellRuntimeModel { Cell = new EnergyCell(row, col), Shape = shape, Rotation = rotation, IsLocked = locked });
        return this;
    }

    public TestBoard Weapon(string portSetupId, int row, int col, EnergyElementType port1, EnergyElementType port2 = EnergyElementType.None, int rotation = 0, string? id = null)
    {
        Model.Weapons.Add(WeaponModel(portSetupId, row, col, port1, port2, rotation, id ?? "W" + (Model.Weapons.Count + 1)));
        return this;
    }

    public TestBoard Chip(EnergyChipRuntimeModel chip)
    {
        Model.Chips.Add(chip);
        return this;
    }

    /// A weapon model whose shape is the one its port setup names.
    public static EnergyWeaponRuntimeModel WeaponModel(string portSetupId, int row, int col, EnergyElementType port1,
        EnergyElementType port2 = EnergyElementType.None, int rotation = 0, string id = "W")
    {
        var shape = ShippedEnergyWeaponPortSetups.Create().Setups.First(s => s.PortSetupId == portSetupId).Shape;
        return new EnergyWeaponRuntimeModel
        {
            WeaponId = id,
            PortSetupId = portSetupId,
            Shape = shape,
            OriginCell = new EnergyCell(row, col),
            Rotation = rotation,
            PortElement1 = port1,
            PortElement2 = port2,
        };
    }

    /// A chip with one port per (row offset, column offset, side) in its own frame.
    public static EnergyChipRuntimeModel ChipModel(EnergyWeaponShape shape, int row, int col, EnergyChipEffectType effect, float value,
        float value2 = 0f, int rotation = 0, params (int Row, int Col, EnergySide Side)[] ports)
    {
        var chip = new EnergyChipRuntimeModel
        {
            ChipId = "C",
            Shape = shape,
            OriginCell = new EnergyCell(row, col),
            Rotation = rotation,
            EffectType = effect,
            EffectValue = value,
            EffectValue2 = value2,
        };
        foreach (var (r, c, side) in ports)
            chip.Ports.Add(new EnergyChipPortRuntimeModel { CellOffset = new EnergyCellOffset(r, c), Side = side });
        return chip;
    }

    public EnergyPuzzleBoardRuntime Build()
    {
        var board = new EnergyPuzzleBoardRuntime();
        board.Build(Model, Setups);
        return board;
    }

    /// The board built and its flow evaluated.
    public EnergyPuzzleBoardRuntime Evaluate()
    {
        var board = Build();
        EnergyFlowSolver.EvaluatePortFlow(board);
        return board;
    }
}
