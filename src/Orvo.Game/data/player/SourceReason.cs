namespace Orvo.Game.Data.Player;

/// Why something is granted; the value name travels as the reason text.
public enum SourceReason
{
    None = 0,
    BattleWin = 1,
    BattleLose = 2,
    ChapterReward = 3,
    ClaimDailyCheckin = 4,
    GachaRoll = 5,
    ClaimDailyQuest = 6,
    ClaimWeeklyQuest = 7,
}
