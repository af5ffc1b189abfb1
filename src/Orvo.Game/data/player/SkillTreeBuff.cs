namespace Orvo.Game.Data.Player;

/// The skill tree's battle bonuses; percents are fractions.
public sealed class SkillTreeBuff
{
    public float TroopHPPercent;
    public float TroopDMGPercent;
    public float PowerupDMGPercent;
    public float CoinBonusPercent;
    public float CastleHPPercent;
    public float TroopLimitAdd;
}
