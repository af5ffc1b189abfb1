/*
 * Tells whether a hit streak or a timer empowers the next shot.
 */
namespace Orvo.Game.Data;

public enum WeaponIdentityTriggerType
{
    None = 0,
    HitStreakEmpowerNextShot = 1,
    TimedEmpowerNextShot = 2,
}
