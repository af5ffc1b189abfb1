namespace Orvo.Game.Data.Player;

/// The save keys of the player-data parts; each part is stored under its value name.
public enum ModelKey
{
    None = 0,
    Profile = 1,
    Troops = 2,
    Tutorial = 3,
    Booster = 4,
    SkillTree = 5,
    DailyLogin = 6,
    Gacha = 7,
    Inventory = 8,
    DailyWeeklyQuest = 9,
    Identity = 10,
    EquipInven = 11,
    Equipment = 12,
    Factory = 13,
}
