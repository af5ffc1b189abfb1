namespace Orvo.Game.Battle.Grid.Pieces;

/// A troop carrier of the classic spawner design as the pieces it passes see it.
public interface ITroopCarrier
{
    /// How many carriers this one becomes at the end of its path; the arithmetic pipes change it.
    int TotalTroops { get; set; }

    /// What one pass charges a power-up valve.
    float PowerupValue { get; }

    /// What one pass charges a castle-tech valve.
    float CastleTechValue { get; }
}
