using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One edge source: where its energy enters the board and how often it pulses.
public sealed class EnergySourceRuntimeModel
{
    public string Id = "source";
    public EnergyElementType Element = EnergyElementType.Water;
    public EnergyCell EntryCell;
    public EnergySide EntrySide = EnergySide.Left;
    public float PulseCooldown = 1f;
    public float EnergyPerPulse = 1f;
}
