/*
 * Power-up ids with gaps in their numbers; GetPowerupIdFromCard parses card ids into them.
 */
namespace Orvo.Game.Data;

public enum PowerupId
{
    None = 0,
    HealBase = 1,
    Bomb = 5,
    Freeze = 9,
    Poison = 10,
    KnifeShooter = 12,
    BoomerangShooter = 13,
    Meteor = 14,
    RollingStone = 15,
    Thunder = 16,
}
