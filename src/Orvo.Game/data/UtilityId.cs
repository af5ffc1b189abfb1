/*
 * Utility ids with explicit numbers; an unset id reads None.
 */
namespace Orvo.Game.Data;

public enum UtilityId
{
    None = 0,
    SpawnerSpeedUp = 1,
    Food = 2,
    BoostUp = 3,
    Gold = 4,
}
