/*
 * Builds a port setup database from a fixed table, one definition per row. Every call to Create
 * makes new definitions and a new database, so the count normalization or any edit in one result
 * does not reach another. Nothing is published here: the result must go to
 * EnergyWeaponPortSetupDatabase.Register before Current returns it. Offsets and sides are given
 * for the unrotated weapon, and TryGetRotatedPorts turns them when a placed weapon needs them.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The port setups the shipped weapon tables name. A setup id tells its shape, its port count and
/// where the ports sit (L, D, R, U for the side of the port cell).
public static class ShippedEnergyWeaponPortSetups
{
    /// <summary>
    /// The id text is only a lookup key and is not parsed, so shape, count and ports must be kept
    /// in step with it by hand. Port order matters because the first port gets index 0 and the
    /// second index 1, the same indexes that GetPortElement maps to PortElement1 and PortElement2.
    /// Domino2_2LR, for example, opens port 0 to the left of cell (0, 0) and port 1 to the right of
    /// cell (0, 1); swapping them would swap which element each side asks for. Ids must stay
    /// unique, since a repeated one replaces the earlier row in the lookup.
    /// </summary>
    public static EnergyWeaponPortSetupDatabase Create() => new(
    [
        Setup("Single1_1L", EnergyWeaponShape.Single1, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), default),
        Setup("Single1_1D", EnergyWeaponShape.Single1, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Down), default),
        Setup("Single1_1U", EnergyWeaponShape.Single1, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Up), default),
        Setup("Domino2_1L", EnergyWeaponShape.Domino2, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), default),
        Setup("Domino2_1D", EnergyWeaponShape.Domino2, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 1), EnergySide.Down), default),
        Setup("Domino2_1U", EnergyWeaponShape.Domino2, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Up), default),
        Setup("Domino2_2LR", EnergyWeaponShape.Domino2, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 1), EnergySide.Right)),
        Setup("Domino2_2DU", EnergyWeaponShape.Domino2, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Down), new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 1), EnergySide.Up)),
        Setup("LTriomino3_1L", EnergyWeaponShape.LTriomino3, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), default),
        Setup("LTriomino3_2LU", EnergyWeaponShape.LTriomino3, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), new EnergyWeaponPortDefinition(new EnergyCellOffset(1, 0), EnergySide.Up)),
        Setup("LTriomino3_2DR", EnergyWeaponShape.LTriomino3, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Down), new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 1), EnergySide.Right)),
        Setup("Square4_1L", EnergyWeaponShape.Square4, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), default),
        Setup("Square4_1D", EnergyWeaponShape.Square4, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 1), EnergySide.Down), default),
        Setup("Square4_2LR", EnergyWeaponShape.Square4, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), new EnergyWeaponPortDefinition(new EnergyCellOffset(1, 1), EnergySide.Right)),
        Setup("Square4_2DU", EnergyWeaponShape.Square4, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Down), new EnergyWeaponPortDefinition(new EnergyCellOffset(1, 1), EnergySide.Up)),
        Setup("L4_1L", EnergyWeaponShape.L4, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), default),
        Setup("L4_2LU", EnergyWeaponShape.L4, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), new EnergyWeaponPortDefinition(new EnergyCellOffset(2, 0), EnergySide.Up)),
        Setup("L4_1D", EnergyWeaponShape.L4, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 1), EnergySide.Down), default),
        Setup("Z4_1L", EnergyWeaponShape.Z4, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), default),
        Setup("Z4_2LR", EnergyWeaponShape.Z4, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), new EnergyWeaponPortDefinition(new EnergyCellOffset(1, 2), EnergySide.Right)),
        Setup("Z4_1D", EnergyWeaponShape.Z4, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Down), default),
        Setup("I4_1L", EnergyWeaponShape.I4, 1, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), default),
        Setup("I4_2LR", EnergyWeaponShape.I4, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left), new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 3), EnergySide.Right)),
        Setup("I4_2DU", EnergyWeaponShape.I4, 2, new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Down), new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 3), EnergySide.Up)),
    ]);

    /// <summary>
    /// One-port rows pass default as the second port. It is not read, because TryGetPort refuses
    /// index 1 while PortCount is 1; a row raised to 2 therefore needs a real second port as well.
    /// </summary>
    static EnergyWeaponPortSetupDefinition Setup(string id, EnergyWeaponShape shape, int portCount, EnergyWeaponPortDefinition port1, EnergyWeaponPortDefinition port2) =>
        new() { PortSetupId = id, Shape = shape, PortCount = portCount, Port1 = port1, Port2 = port2 };
}
