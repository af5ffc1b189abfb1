namespace Orvo.Game.UI.Screens;

/// The popups of the game; each is shown and found by its value name.
public enum PopupName
{
    None = 0,
    DemoReward = 1,
    SkillTree = 6,
    DailyRewards = 15,
    Gacha = 16,
    GachaInfo = 20,
    ItemInfo = 21,
    RewardGacha = 26,
    Quest = 33,
    Equipment = 37,
    EquipmentItemInfo = 38,
    EquipmentMerge = 39,
    HeroStat = 40,
}

/// The framework's own popup names; only MessageBox is in use.
public enum UIPopupName
{
    None = 0,
    MessageBox = 1,
    Setting = 2,
    Reward = 3,
}
