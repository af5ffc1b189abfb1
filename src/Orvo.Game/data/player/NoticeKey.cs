namespace Orvo.Game.Data.Player;

/// The badge keys the save parts push, by value name.
public enum NoticeKey
{
    None = 0,
    UpgradeTroops = 1,
    ActiveBooster = 2,
    UpgradeSkillTree = 3,
    DailyCheckinReward = 4,
    UpgradePowerups = 5,
    GachaRollAvailable = 6,
    DailyQuestAvailable = 7,
    WeeklyQuestAvailable = 8,
    UpgradeEquipment = 9,
    UpgradeFactory = 10,
}
