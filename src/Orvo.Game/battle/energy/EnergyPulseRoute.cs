using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One way from a source to one weapon port: the pipe cells from the source's entry cell to the pipe whose exit
/// feeds the port. Routes are recycled by the solver; a holder reads one until it passes its list back.
public sealed class EnergyPulseRoute
{
    public EnergyWeaponRuntime? Weapon;
    public int PortIndex = -1;

    /// The pipe cell whose exit feeds the port, or the source's entry cell for a direct route.
    public EnergyCell LastPipeCell;

    /// That exit, or the source's entry side for a direct route.
    public EnergySide ExitSide;

    /// From the entry cell to <see cref="LastPipeCell"/>, both included; empty for a direct route. A cell shows
    /// twice where the way crosses a dual-lane pipe on both lanes.
    public readonly List<EnergyCell> PipePathCells = new(16);

    /// The weapon stands on the source's entry cell with its port facing the source.
    public bool IsDirectAtSourceCell;

    public void Reset()
    {
        Weapon = null;
        PortIndex = -1;
        LastPipeCell = default;
        ExitSide = EnergySide.Left;
        IsDirectAtSourceCell = false;
        PipePathCells.Clear();
    }
}
