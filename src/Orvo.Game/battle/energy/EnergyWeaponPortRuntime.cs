using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One port of a placed weapon: the weapon cell and side it opens on, and the pipe exit that feeds it.
public readonly record struct EnergyWeaponPortRuntime(int PortIndex, EnergyElementType Element, EnergyCell WeaponCell, EnergySide WeaponSide)
{
    /// The neighbour across the port's side, where a pipe must lead.
    public EnergyCell RequiredPipeCell => WeaponCell + EnergyDirectionUtil.ToOffset(WeaponSide);

    /// The side of <see cref="RequiredPipeCell"/> that faces the port.
    public EnergySide RequiredPipeExitSide => EnergyDirectionUtil.Opposite(WeaponSide);
}
