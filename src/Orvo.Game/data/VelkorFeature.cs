/*
 * Game features that can be told apart by id; explicit numbers, and an unset feature reads None.
 */
namespace Orvo.Game.Data;

public enum VelkorFeature
{
    None = 0,
    Blessing = 1,
    SkillTree = 2,
    Troops = 3,
    DailyRewards = 4,
    Gacha = 5,
    Powerups = 6,
    Utility = 7,
    Battle = 8,
    ExpandGrid = 9,
    Equipment = 10,
    FactoryUpgrade = 11,
}
