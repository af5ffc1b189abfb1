/*
 * Player actions that quests can count. The numbers skip 9 and 13, so loops over the range meet
 * undefined values.
 */
namespace Orvo.Game.Data;

public enum QuestAction
{
    None = 0,
    Login = 1,
    WinBattle = 2,
    UpgradeTroop = 3,
    UpgradeSkillTree = 4,
    EvolveTroop = 5,
    DrawGacha = 6,
    CollectPoint = 7,
    DoneBattle = 8,
    MergePowerupPipe = 10,
    DestroyBlock = 11,
    MergeTier3PipePlus = 12,
    MergeTier3PowerupPipe = 14,
}
