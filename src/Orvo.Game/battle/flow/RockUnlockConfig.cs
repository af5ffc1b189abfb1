using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// When and how rocks on the grid open up; kept as a data type, nothing builds or reads it.
public sealed class RockUnlockConfig
{
    public int StartWaveIndex;
    public int StartNumber;
    public UnlockRockStrategy Strategy;
}
