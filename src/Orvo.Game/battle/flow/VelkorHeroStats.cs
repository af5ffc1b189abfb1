using System.Globalization;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Battle.Flow;

// The hero's summed stats; members of VelkorUtils.
public static class VelkorHeroStats
{
    static EquipmentBonusData? HeroEquipmentBonus()
    {
        var equipment = PlayerDataManager.Instance?.Equipment;
        return equipment?.GetLocalModel() == null ? null : equipment.GetFullBonus();
    }

    extension(VelkorUtils)
    {
        /// The hero's stats: the hero row's HP and attack with a base crit, the worn equipment's bonus on top, then
        /// the running battle's own hero additions. Never none; nothing is rounded.
        public static UnitStat GetHeroTotalStat()
        {
            var hero = ConfigManager.Hero?.GetById(HeroId.HumanKing);
            var stat = new UnitStat
            {
                MaxHP = hero?.HP ?? 0,
                Attack = hero?.Attack ?? 0,
                CritRate = 0.05f,
                CritDamage = 0.5f,
            };
            if (HeroEquipmentBonus() is { } bonus)
            {
                stat.MaxHP = (stat.MaxHP + bonus.HpAddValue) * (1 + bonus.HpAddFactor);
                stat.Attack = (stat.Attack + bonus.AtkAddValue) * (1 + bonus.AtkAddFactor);
                stat.CritRate += bonus.CritRateAddValue;
                stat.CritDamage += bonus.CritDamageAddValue;
            }
            if (RunningBattle.Current is { HasPlayerData: true } battle)
            {
                stat.Attack += battle.HeroAttackAddValue;
                stat.MaxHP += battle.HeroHPAddValue;
            }
            return stat;
        }

        /// The hero's attack speed with the worn equipment's factor; never below 0.01 once a factor applies.
        public static float GetHeroAttackSpeedTotal()
        {
            var hero = ConfigManager.Hero?.GetById(HeroId.HumanKing);
            float speed = hero != null && hero.AttackSpeed > 0f ? hero.AttackSpeed : 1f;
            var bonus = HeroEquipmentBonus();
            if (bonus == null)
                return speed;
            return MathF.Max(0.01f, speed * (1f + bonus.AtkSpeedAddFactor));
        }
    }
}
