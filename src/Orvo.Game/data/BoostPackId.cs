/*
 * Gives each boost pack a fixed number, with None as the default value 0.
 */
namespace Orvo.Game.Data;

public enum BoostPackId
{
    None = 0,
    AttackBoost = 1,
    HealthBoost = 2,
    GoldBoost = 3,
}
