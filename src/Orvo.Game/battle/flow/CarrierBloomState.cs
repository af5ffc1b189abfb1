namespace Orvo.Game.Battle.Flow;

/// Which glow stands in for a body travelling through pipes.
public enum CarrierBloomState
{
    None = 0,
    Blue = 1,
    Green = 2,
}
