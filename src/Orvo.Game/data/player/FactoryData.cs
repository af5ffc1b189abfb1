namespace Orvo.Game.Data.Player;

/// One unlocked factory: its weapon, level and evolve level.
public sealed class FactoryData
{
    public string WeaponId = "";
    public int Level = 1;
    public int EvolveLevel;
}
