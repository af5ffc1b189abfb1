namespace Orvo.Game.UI.Screens;

/// The popups of the game; each is shown and found by its value name.
public enum PopupName
{
    None = 0,
    GamePlay = 1,
    BattleLose = 3,
    BattleSetting = 7,
    BossWarning = 34,
    NoSpawnerWarning = 35,
    ExpandGrid = 36,

    // The screen layer's demonstration; outside the game's own numbering.
    DemoReward = 1000,
}

/// The framework's own popup names; only MessageBox is in use.
public enum UIPopupName
{
    None = 0,
    MessageBox = 1,
    Setting = 2,
    Reward = 3,
}
