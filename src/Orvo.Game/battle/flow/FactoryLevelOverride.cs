namespace Orvo.Game.Battle.Flow;

/// A factory level forced for one energy weapon in one battle.
public sealed class FactoryLevelOverride
{
    public string WeaponId = "";
    public int Level = 1;
}
