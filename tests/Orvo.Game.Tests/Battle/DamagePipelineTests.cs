/*
 * Pushes damage and healing packages into loose units and checks what reaches their health. A
 * typical test makes an attacker and a target in a BattleWorld, sets the stats and callbacks it
 * needs, and only then sends a package with Hit, because the hit works with the stats of that
 * moment. The result is read from DamageReceive, which acts as the health a unit is missing: hits
 * raise it and heals lower it. Damage over time also needs a Step of the world before it lands.
 * The expected numbers fit 1000 health for a unit made without an hp argument.
 */
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using static Orvo.Game.Tests.Battle.BattleWorld;

namespace Orvo.Game.Tests.Battle;

public sealed class DamagePipelineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// world.
    /// </summary>
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Case only names the row and is not read by the test. Damage is what health loses from an
    /// attack of 100, and ShieldAfter is what the shield has left.
    /// </summary>
    public sealed record Row(string Case, double Armor, float PenetrationPercent, double PenetrationValue, double Shield,
        float TakeDamagePercent, double Damage, double ShieldAfter);

    /// <summary>
    /// Penetration takes both a percentage and a flat value off the armor: 100 loses half, then 50,
    /// and the full 100 lands. The 500 case stops at 0 armor. With the take-damage bonus 100
    /// becomes 150, which 100 armor halves to 75. The shield takes damage point for point, so 130
    /// absorbs the hit and keeps 30.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new Row("plain hit", 0, 0f, 0, 0, 0f, 100, 0),
        new Row("100 armor halves it", 100, 0f, 0, 0, 0f, 50, 0),
        new Row("penetration takes the armor away", 100, 0.5f, 50, 0, 0f, 100, 0),
        new Row("penetration never makes armor negative", 100, 1f, 500, 0, 0f, 100, 0),
        new Row("take-damage bonus before armor", 100, 0f, 0, 0, 0.5f, 75, 0),
        new Row("shield takes part", 0, 0f, 0, 30, 0f, 70, 0),
        new Row("shield takes all", 0, 0f, 0, 130, 0f, 0, 30),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_impact_pipeline_applies_bonuses_armor_and_shield_in_order(Row row)
    {
        var attacker = _world.Loose("Attacker", attack: 100);
        var target = _world.Loose("Target");
        target.Stat.Armor = row.Armor;
        target.StatBonus!.TakeDamageAddPercent = row.TakeDamagePercent;
        target.SetHPShield(row.Shield);
        int taken = 0;
        target.OnTakeDamage = (_, _, _, _, _) => taken++;

        Hit(target, Impact(more: d =>
        {
            d.Impact!.ArmorPenetrationPercent = row.PenetrationPercent;
            d.Impact.ArmorPenetrationValue = row.PenetrationValue;
        }), attacker);

        Assert.Equal(row.Damage, target.DamageReceive, 6);
        Assert.Equal(row.ShieldAfter, target.GetHPShield(), 6);
        // OnTakeDamage reports lost health, not contact: when the shield takes the whole hit the
        // count stays at 0.
        Assert.Equal(row.Damage > 0 ? 1 : 0, taken);
    }

    /// <summary>
    /// The shield outlasts the hit, so health loses nothing and no number appears. The stun travels
    /// in the same package and still lands, so statuses must not depend on the damage being above
    /// zero.
    /// </summary>
    [Fact]
    public void An_absorbed_hit_shows_no_number_but_still_applies_its_statuses()
    {
        _world.DamageNumbers();
        var attacker = _world.Loose("Attacker");
        var target = _world.Loose("Target");
        target.SetHPShield(500);

        Hit(target, Impact(more: d =>
        {
            d.effects |= DealDamageDataFlags.Stun;
            d.Stun = new StunData { Id = "daze", Duration = 1f };
        }), attacker);

        Assert.Equal(0, target.DamageReceive);
        Assert.Single(target.Stuns);
        Assert.Empty(_world.Shown<DamageNumber>());
    }

    [Fact]
    public void Reflection_goes_through_the_attackers_own_pipeline_and_never_bounces_back()
    {
        var attacker = _world.Loose("Attacker", attack: 40);
        attacker.Stat.Armor = 100;
        // The attacker reflects in full, so if the reflected damage were answered, the target
        // would end above 40.
        attacker.StatBonus!.ReflectDamagePercent = 1f;
        var target = _world.Loose("Target");
        target.StatBonus!.ReflectDamagePercent = 0.5f;

        Hit(target, Impact(), attacker);

        Assert.Equal(40, target.DamageReceive, 6);
        // 0.5 x 40 = 20 reflected, halved by the attacker's armor; the attacker's own reflect does not answer it.
        Assert.Equal(10, attacker.DamageReceive, 6);
    }

    [Fact]
    public void A_lethal_hit_raises_deal_damage_before_the_death_and_kill_after_without_its_effect()
    {
        _world.DamageNumbers();
        var attacker = _world.Loose("Attacker", attack: 500);
        var weapon = WeaponOn(attacker);
        var target = _world.Loose("Target", hp: 100);
        // The weapon events and the target's callbacks write to one list, so their order relative
        // to each other is checked, not just that they ran.
        var order = new List<string>();
        weapon.OnPreDealDamage += (_, _) => order.Add("pre");
        weapon.OnDealDamage += (_, _) => order.Add("deal");
        weapon.OnKill += _ => order.Add("kill");
        target.OnDie = () => order.Add("die");
        target.OnTakeDamage = (_, _, _, _, _) => order.Add("taken");

        // The package carries a visual effect for the target, but the hit kills it, so
        // VisualEffects has to stay empty.
        Hit(target, Impact(more: d => d.Impact!.Effect = new ZkEffect { effects = UnitEffectFlags.UnitEffectId, UnitEffectId = "Burn" }), attacker, weapon);

        Assert.Equal(["pre", "deal", "die", "kill", "taken"], order);
        Assert.False(target.IsAlive);
        // The health lost stops at the 100 the target had, while the number below shows the whole
        // 500 of the hit.
        Assert.Equal(100, target.DamageReceive);
        Assert.Empty(target.VisualEffects);
        var number = Assert.Single(_world.Shown<DamageNumber>());
        Assert.Equal("500", number.Text);
    }

    [Fact]
    public void A_critical_hit_doubles_with_the_default_crit_damage_and_a_package_that_may_not_crit_never_does()
    {
        var attacker = _world.Loose("Attacker", attack: 100);
        // A rate of 1 takes the chance out of the test. Two targets are used because DamageReceive
        // adds up over hits.
        attacker.Stat.CritRate = 1f;
        var critTarget = _world.Loose("A");
        var plainTarget = _world.Loose("B");

        Hit(critTarget, Impact(canCrit: true), attacker);
        Hit(plainTarget, Impact(canCrit: false), attacker);

        Assert.Equal(200, critTarget.DamageReceive, 6);
        Assert.Equal(100, plainTarget.DamageReceive, 6);
    }

    [Fact]
    public void A_unit_that_always_dodges_takes_no_impact_and_no_status_but_damage_over_time_still_lands()
    {
        var attacker = _world.Loose("Attacker", attack: 100);
        var target = _world.Loose("Target");
        target.Stat.DodgeRate = 1f;
        int dodges = 0;
        target.OnDodge = (_, _, _, _, _) => dodges++;

        // Impact and burn travel in one package, and the dodge drops both: one dodge is reported
        // and no DOT is left on the target.
        Hit(target, Impact(more: d =>
        {
            d.effects |= DealDamageDataFlags.DOT;
            d.DOT = new DOTData { Id = "burn", StartTime = 0f, Interval = 1f, Duration = 5f };
        }), attacker);
        Assert.Equal(1, dodges);
        Assert.Empty(target.DOTs);

        // Without an impact there is nothing to dodge. The step gives one tick of 100, and a total
        // of exactly 100 also shows that the dodged impact did no damage.
        Hit(target, new DealDamageData { effects = DealDamageDataFlags.DOT, DOT = new DOTData { Id = "burn", Interval = 1f, Duration = 5f } }, attacker);
        _world.Step();

        Assert.Equal(100, target.DamageReceive, 6);
    }

    [Fact]
    public void Lifesteal_of_a_package_without_a_weapon_heals_its_attacking_unit()
    {
        var attacker = _world.Loose("Attacker", attack: 100);
        attacker.Stat.LifeSteal.Percent = 0.5f;
        // Half health leaves room for the heal to show: 500 missing, less half of the 100 dealt,
        // is 450.
        attacker.SetHPRatio(0.5f);
        var target = _world.Loose("Target");

        Hit(target, Impact(), attacker, weapon: null);

        Assert.Equal(450, attacker.DamageReceive, 6);
    }

    [Fact]
    public void Damage_over_time_without_a_weapon_ticks_with_its_attacking_unit_and_without_either_deals_nothing()
    {
        var attacker = _world.Loose("Attacker", attack: 30);
        var target = _world.Loose("Target");
        var dot = new DOTData { Id = "burn", Interval = 1f, Duration = 5f };

        // Only this one has a unit to take its attack from, so it ticks for 30. The next has
        // neither weapon nor unit and must add nothing, without logging an error.
        target.AddDOT(new DOT(dot, null, attacker));
        target.AddDOT(new DOT(dot, null, null));
        _world.Step();

        Assert.Equal(30, target.DamageReceive, 6);
        Assert.Equal(0, _world.Errors);
    }

    [Fact]
    public void A_heal_uses_the_heal_bonuses_and_never_passes_full_health()
    {
        var unit = _world.Loose("Healed");
        // Both bonuses count as shares of the heal: 100 x (1 + 0.2 + 0.3) = 150, which brings the
        // 500 missing down to 350. HealAddValue is not a number of points here.
        unit.StatBonus!.HealAddPercent = 0.2f;
        unit.StatBonus.HealAddValue = 0.3;
        unit.SetHPRatio(0.5f);

        unit.Heal(new HealthRecovery(100, null));
        Assert.Equal(350, unit.DamageReceive, 3);

        unit.Heal(new HealthRecovery(10_000, null));
        Assert.Equal(0, unit.DamageReceive, 6);
    }

    /// <summary>
    /// The attack is scaled first and the flat value added after: 100 x 1.5 + 20 = 170, so 400
    /// missing becomes 230. Adding the 20 first would heal 180 and leave 220.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 300)]
    [InlineData(0.5f, 0f, 250)]
    [InlineData(0.5f, 20f, 230)]
    public void A_healing_package_heals_by_the_healers_attack_scaled_and_raised(float attackAddPercent, float attackAddValue, double damageLeft)
    {
        var healer = _world.Loose("Healer", attack: 100);
        var target = _world.Loose("Target");
        target.SetHPRatio(0.6f);
        var recovery = new HealthRecoveryData { AttackAddPercent = attackAddPercent, AttackAddValue = attackAddValue };
        Hit(target, new DealDamageData { effects = DealDamageDataFlags.HealthRecovery, HealthRecovery = recovery }, healer);
        // Two decimals are enough, because 0.6f is not exactly 0.6 and the error grows with the
        // health it is multiplied by.
        Assert.Equal(damageLeft, target.DamageReceive, 2);
    }
}
