/*
 * Skill ids from 0; without a None, unset reads TroopHP.
 */
namespace Orvo.Game.Data;

public enum SkillId
{
    TroopHP = 0,
    TroopDMG = 1,
    PowerupDMG = 2,
    CoinBonus = 3,
    CastleHP = 4,
    TroopLimit = 5,
}
