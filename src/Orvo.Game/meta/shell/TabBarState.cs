namespace Orvo.Game.Meta.Shell;

/// The tabs of the main menu's bottom bar.
public enum TabBarState
{
    Adventure = 0,
    Equip = 1,
    SkillTree = 2,
    Shop = 3,
    Gacha = 4,
    PowerUp = 5,
    Factory = 6,
}
