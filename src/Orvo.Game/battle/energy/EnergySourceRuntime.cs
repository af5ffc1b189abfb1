using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One edge source on a built board.
public sealed class EnergySourceRuntime
{
    public string Id = "";
    public EnergyElementType Element;
    public EnergyCell EntryCell;

    /// The side of the entry cell through which the energy enters the board.
    public EnergySide EntrySide;

    public float PulseCooldown = 1f;
    public float EnergyPerPulse = 1f;

    /// Belongs to the battle tick: the pulse interval is scaled by it while a speed boost runs.
    public float SpeedBoostMultiplier = 1f;

    /// Seconds of speed boost left.
    public float SpeedBoostTimer;
}
