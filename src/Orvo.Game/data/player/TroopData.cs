namespace Orvo.Game.Data.Player;

/// One troop role's level and evolve stars.
public sealed class TroopData
{
    public TroopRole Id;
    public int Level = 1;
    public int EvolveLevel;
}
