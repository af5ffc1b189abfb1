using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy;

/// The largest board the game grows to: a source at the middle of every edge, twelve weapons and a cross pipe in
/// every other cell, so every source reaches every cell. Shared by the allocation test and the benchmark.
public static class NineByNineBoard
{
    public static readonly (string Setup, int Row, int Col, EnergyElementType Element)[] Weapons =
    [
        ("Single1_1L", 1, 1, EnergyElementType.Water),
        ("Single1_1D", 1, 3, EnergyElementType.Fire),
        ("Single1_1U", 1, 5, EnergyElementType.Earth),
        ("Single1_1L", 1, 7, EnergyElementType.Electric),
        ("Single1_1D", 3, 1, EnergyElementType.Water),
        ("Single1_1U", 3, 3, EnergyElementType.Fire),
        ("Single1_1L", 3, 5, EnergyElementType.Earth),
        ("Single1_1D", 3, 7, EnergyElementType.Electric),
        ("Single1_1U", 6, 1, EnergyElementType.Water),
        ("Single1_1L", 6, 3, EnergyElementType.Fire),
        ("Single1_1D", 6, 6, EnergyElementType.Earth),
        ("Single1_1U", 7, 7, EnergyElementType.Electric),
    ];

    public static EnergyPuzzleBoardRuntime Create()
    {
        var model = new EnergyPuzzleStageRuntimeModel { Rows = 9, Cols = 9 };
        model.Sources.Add(Source(EnergyElementType.Water, 8, 4, EnergySide.Up));
        model.Sources.Add(Source(EnergyElementType.Fire, 0, 4, EnergySide.Down));
        model.Sources.Add(Source(EnergyElementType.Earth, 4, 0, EnergySide.Left));
        model.Sources.Add(Source(EnergyElementType.Electric, 4, 8, EnergySide.Right));
        var database = ShippedEnergyWeaponPortSetups.Create();
        foreach (var weapon in Weapons)
            model.Weapons.Add(WeaponModel(weapon));
        var board = new EnergyPuzzleBoardRuntime();
        board.Build(model, database);
        for (int row = 0; row < 9; row++)
        {
            for (int col = 0; col < 9; col++)
                board.TrySetPipe(new EnergyCell(row, col), EnergyPipeShape.Cross, 0, false);
        }
        return board;
    }

    /// One of the twelve weapons as a model to place: a one-cell weapon with one port of its element.
    public static EnergyWeaponRuntimeModel WeaponModel((string Setup, int Row, int Col, EnergyElementType Element) weapon, float maxEnergy = 10f) => new()
    {
        WeaponId = weapon.Setup + "_" + weapon.Element,
        PortSetupId = weapon.Setup,
        Shape = EnergyWeaponShape.Single1,
        OriginCell = new EnergyCell(weapon.Row, weapon.Col),
        PortElement1 = weapon.Element,
        PortElement2 = EnergyElementType.None,
        MaxEnergy = maxEnergy,
    };

    static EnergySourceRuntimeModel Source(EnergyElementType element, int row, int col, EnergySide side) =>
        new() { Id = "source_" + side, Element = element, EntryCell = new EnergyCell(row, col), EntrySide = side };
}
