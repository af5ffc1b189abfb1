namespace Orvo.Game.UI.Screens;

/// The popups of the game; each is shown and found by its value name.
public enum PopupName
{
    None = 0,
    GamePlay = 1,
    BattleWin = 2,
    BattleLose = 3,
    Adventure = 4,
    Troops = 5,
    SkillTree = 6,
    BattleSetting = 7,
    Reward = 8,
    Blessing = 9,
    RogueliteChoice = 10,
    RogueliteInfo = 11,
    StageInfo = 12,
    FeatureReward = 13,
    WinstreakInfo = 14,
    DailyRewards = 15,
    Gacha = 16,
    UnitInfo = 17,
    DeskUnit = 18,
    EvolveTroop = 19,
    GachaInfo = 20,
    ItemInfo = 21,
    PowerupInfo = 22,
    DeskPowerup = 23,
    NewTroopCardPopup = 24,
    NewPowerUpCardPopup = 25,
    RewardGacha = 26,
    RoleLoadout = 27,
    IdentityInfo = 28,
    IdentityMastery = 29,
    ClassInfo = 30,
    UnitStatInfo = 31,
    NewSpecialUnlock = 32,
    Quest = 33,
    BossWarning = 34,
    NoSpawnerWarning = 35,
    ExpandGrid = 36,
    Equipment = 37,
    EquipmentItemInfo = 38,
    EquipmentMerge = 39,
    HeroStat = 40,
    Factory = 41,
    FactoryInfo = 42,
}

/// The framework's own popup names; only MessageBox is in use.
public enum UIPopupName
{
    None = 0,
    MessageBox = 1,
    Setting = 2,
    Reward = 3,
}
