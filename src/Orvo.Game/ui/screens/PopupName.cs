namespace Orvo.Game.UI.Screens;

/// The popups of the game; each is shown and found by its value name.
public enum PopupName
{
    None = 0,
    DemoReward = 1,
    Troops = 5,
    Blessing = 9,
    UnitInfo = 17,
    DeskUnit = 18,
    EvolveTroop = 19,
    NewTroopCardPopup = 24,
    NewPowerUpCardPopup = 25,
    ClassInfo = 30,
    UnitStatInfo = 31,
    NewSpecialUnlock = 32,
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
