/*
 * Checks that the hero's total stat is built in layers: the base row, then the worn equipment,
 * then what the running battle adds. Both tests call the same static lookup, and the second
 * repeats it after setting RunningBattle.Current, so the battle's share can be told apart.
 */
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Tests.Player;

namespace Orvo.Game.Tests.Battle;

public sealed class HeroStatTests : IDisposable
{
    readonly PlayerGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class HeroBattle : IRunningBattle
    {
        public float GetGoldAddPercent() => 0;
        public bool HasPlayerData => true;
        public int GetFactoryLevelOverride(string weaponId) => 0;
        public double HeroAttackAddValue => 3;
        public double HeroHPAddValue => 7;
    }

    [Fact]
    public void Without_equipment_the_hero_has_its_row_and_the_base_crit()
    {
        var stat = VelkorUtils.GetHeroTotalStat();
        Assert.Equal((500.0, 12.0, 0.05f, 0.5f), (stat.MaxHP, stat.Attack, stat.CritRate, stat.CritDamage));
    }

    [Fact]
    public void Worn_equipment_adds_its_bonus_and_then_the_battle_adds_its_own()
    {
        _game.Setup();
        var helm = _game.Manager.EquipInven!.AddItem("Helm", EquipmentRarity.Common, 2, isSave: true).Uid;
        _game.Manager.Equipment!.Equip(EquipmentType.Helmet, helm);
        var bonus = _game.Manager.Equipment.GetFullBonus();

        var worn = VelkorUtils.GetHeroTotalStat();
        RunningBattle.Current = new HeroBattle();
        var inBattle = VelkorUtils.GetHeroTotalStat();

        // A zero bonus would let the sums below pass without any equipment being counted.
        Assert.True(bonus.HpAddValue > 0);
        // The flat bonus joins the base before the factor applies: with 20 and 0.1 this gives 520
        // * 1.1 = 572.
        Assert.Equal((500 + bonus.HpAddValue) * (1 + bonus.HpAddFactor), worn.MaxHP, 6);
        Assert.Equal((12 + bonus.AtkAddValue) * (1 + bonus.AtkAddFactor), worn.Attack, 6);
        // The battle's 7 comes after the equipment factor, so it is not scaled.
        Assert.Equal(worn.MaxHP + 7, inBattle.MaxHP, 6);
        Assert.Equal(worn.Attack + 3, inBattle.Attack, 6);
    }
}
