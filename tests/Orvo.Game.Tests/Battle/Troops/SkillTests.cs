/*
 * Exercises the troop skills on one loose unit that carries a hand-driven weapon and a projectile
 * carrier as its controller. Weapon skills are attached through Weapon and unit skills through
 * OnUnit; both link the skill, apply the test's settings and then call Setup. The tests next raise
 * shot, kill, damage, landing or death events and read the changes back from the weapon data, the
 * stat bonuses, the buffs or the skill. Luck is pinned through _luckyRate: 1 makes a roll certain
 * and a negative rate makes it fail. xUnit builds a new instance for each case, so stat changes do
 * not leak between tests.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Flow.Troops;
using Orvo.Game.Battle.Flow.Troops.Skills;

namespace Orvo.Game.Tests.Battle.Troops;

public sealed class SkillTests : IDisposable
{
    readonly BattleWorld _world = new();
    readonly Unit _unit;
    readonly TestWeapon _weapon;
    readonly ProjectileCarrierController _carrier;

    /// <summary>
    /// The values set here are the baseline that tests expect back when a skill ends: speed 20,
    /// melee type, attack speed 1, range 1, projectile "Arrow". Changing one of them means changing
    /// the expected tuples below. Both melee and ranged data are filled in, because some skills
    /// turn the melee weapon into a ranged one or swap its projectile.
    /// </summary>
    public SkillTests()
    {
        _unit = _world.Loose("Troop", hp: 100);
        _unit.Stat.Speed = 20f;
        _weapon = _unit.SceneObject.AddComponent<TestWeapon>();
        _weapon.Data.WeaponType = WeaponType.Melee;
        _weapon.Data.AttackSpeed = 1f;
        _weapon.Data.AttackRange = 1f;
        _weapon.Data.MeleeData = new WeaponMeleeData { DamageData = new DealDamageData { effects = DealDamageDataFlags.Impact } };
        _weapon.Data.RangedData = new WeaponRangedData { ProjectileId = "Arrow", ProjectileData = new ProjectileData() };
        _unit.AddWeapon(_weapon);
        _carrier = _unit.SceneObject.AddComponent<ProjectileCarrierController>();
        _carrier.Unit = _unit;
        _unit.Controller = _carrier;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The settings must go in before Setup, since Setup already makes the first roll: a soldier
    /// given _luckyRate 1 is lucky as soon as this returns.
    /// </summary>
    T Weapon<T>(Action<T>? configure = null) where T : TroopSkillEquipment, new()
    {
        var skill = _unit.SceneObject.AddComponent<T>();
        skill.Weapon = _weapon;
        configure?.Invoke(skill);
        skill.Setup();
        return skill;
    }

    T OnUnit<T>(Action<T>? configure = null) where T : TroopSkillUnit, new()
    {
        var skill = _unit.SceneObject.AddComponent<T>();
        skill.Unit = _unit;
        configure?.Invoke(skill);
        skill.Setup();
        return skill;
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1f, true)]
    [InlineData(-0.01f, false)]
    public void A_roll_succeeds_when_the_draw_is_at_most_the_chance(float chance, bool always)
    {
        bool all = Enumerable.Range(0, 200).All(_ => TroopSkillEquipment.Roll(chance));
        bool none = Enumerable.Range(0, 200).All(_ => !TroopSkillEquipment.Roll(chance));
        // For a chance of 1 all 200 draws must succeed; for the other rows the check is whether at
        // least one did. At 0.3 a run of 200 failures has a probability of about 1e-31, so the
        // random draw does not make the test flaky. At -0.01 no draw can succeed, which shows that
        // draws do not go below zero.
        Assert.Equal(always, chance >= 1f ? all : !none);
    }

    /// <summary>
    /// The strike doubles the bonus that is already there, so 0.25 becomes 0.5 while 0 stays 0.
    /// Reset has to bring back the earlier bonus and not simply zero, which the 0.25 row proves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    public void A_soldier_lucky_strike_doubles_the_attack_bonus_until_the_shot_ends(float bonus, float lucky)
    {
        _unit.StatBonus!.AttackAddPercent = bonus;
        var skill = Weapon<SoldierSkillWeapon>(s => s._luckyRate = 1f);
        Assert.Equal((true, lucky, "skill"), (skill.IsLucky, _unit.StatBonus.AttackAddPercent, _weapon.Data.UnitAnim));
        skill.Reset();
        Assert.Equal((bonus, "atk"), (_unit.StatBonus.AttackAddPercent, _weapon.Data.UnitAnim));
    }

    [Fact]
    public void An_arbalist_lucky_shot_looses_two_skill_bolts_and_the_next_shot_end_rolls_again()
    {
        var skill = Weapon<ArbalistSkillWeapon2>(s => { s._luckyRate = 1f; s._skillProjectileId = "Bolt"; s._damageBonus = 0.5f; });
        Assert.Equal(("Bolt", 2, 0.5f), (_weapon.Data.RangedData!.ProjectileId, _weapon.Data.RangedData.ProjectileNumber, _unit.StatBonus!.AttackAddPercent));
        // The shot end first undoes the lucky volley and then rolls again. With a negative rate
        // that new roll fails, so the plain arrow, the single projectile and the zero bonus stay
        // visible to the assertion.
        skill._luckyRate = -1f;
        _weapon.ShotEnd();
        Assert.Equal(("Arrow", 1, 0f), (_weapon.Data.RangedData.ProjectileId, _weapon.Data.RangedData.ProjectileNumber, _unit.StatBonus.AttackAddPercent));
    }

    [Fact]
    public void An_archer_rolls_only_every_few_shots_and_a_lucky_volley_is_a_fast_burst()
    {
        var skill = Weapon<ArcherSkillWeapon>(s => s._luckyRate = 1f);
        // Reset sets the shot count to zero, so the two shot ends below are counted from a known
        // start: the first does not roll, the second does and succeeds at rate 1.
        skill.Reset();
        _weapon.ShotEnd();
        Assert.False(skill.IsLucky);
        _weapon.ShotEnd();
        Assert.Equal((true, 2, 10f, 1f), (skill.IsLucky, _weapon.Data.MaxReloadCount, _weapon.Data.AttackSpeed, _weapon.Data.ReloadTime));
        skill.Reset();
        Assert.Equal((0, 1f, 0f, 0), (_weapon.Data.MaxReloadCount, _weapon.Data.AttackSpeed, _weapon.Data.ReloadTime, skill.Count));
    }

    [Fact]
    public void An_axeman_lucky_swing_is_a_long_ranged_throw()
    {
        var skill = Weapon<AxemanSkillWeapon>(s => s._luckyRate = 1f);
        // The baseline is a melee weapon with range 1; the lucky roll in Setup makes it ranged
        // with range 5, and Reset returns the type to melee.
        Assert.Equal((WeaponType.Ranged, 5f), (_weapon.Data.WeaponType, _weapon.Data.AttackRange));
        skill.Reset();
        Assert.Equal(WeaponType.Melee, _weapon.Data.WeaponType);
    }

    [Fact]
    public void A_berserker_gains_attack_and_speed_for_ten_shot_ends_and_no_more()
    {
        var skill = Weapon<BerserkerSkillWeapon>();
        // Fourteen shot ends go past the cap on purpose. Ten steps of 0.1 give 1, whereas an
        // uncapped skill would reach 1.4.
        for (int i = 0; i < 14; i++)
            _weapon.ShotEnd();
        Assert.Equal(1f, _unit.StatBonus!.AttackAddPercent, 4);
        Assert.Equal(1f, _weapon.Bonus.AttackSpeedAddPercent, 4);
        skill.Reset();
        // Reset clears the skill's own running total, but the attack bonus already added to the
        // unit stays at 1.
        Assert.Equal((0f, 1f), (skill.AtkIncrease, MathF.Round(_unit.StatBonus.AttackAddPercent, 4)));
    }

    [Fact]
    public void A_cavalry_charges_on_its_first_landing_and_its_first_shot_end_brings_it_back()
    {
        var skill = Weapon<CavalrySkillWeapon>();
        // Setup alone prepares the charge: attack speed goes to 20 and knockback joins the impact
        // flag. Movement speed and the attack bonus change later, on landing.
        Assert.Equal((20f, DealDamageDataFlags.Impact | DealDamageDataFlags.Knockback), (_weapon.Data.AttackSpeed, _weapon.Data.MeleeData!.DamageData!.effects));
        _carrier.ChangeState(ProjectileCarrierController.State.Ground);
        Assert.Equal((true, 150f, 0.5f), (skill.IsDash, _unit.Stat.Speed, _unit.StatBonus!.AttackAddPercent));
        _weapon.ShotEnd();
        Assert.Equal((false, 20f, 1f, 0f), (skill.IsDash, _unit.Stat.Speed, _weapon.Data.AttackSpeed, _unit.StatBonus.AttackAddPercent));
        // The charge is spent by now, so a second landing must leave the unit in its normal state.
        _carrier.ChangeState(ProjectileCarrierController.State.Ground);
        Assert.False(skill.IsDash);
    }

    [Fact]
    public void A_dragon_knight_swoops_in_as_a_ranged_weapon_until_its_first_shot_ends()
    {
        var skill = Weapon<DragonKnightSkillWeapon>();
        _carrier.ChangeState(ProjectileCarrierController.State.Ground);
        // Landing changes three things at once: the weapon becomes ranged, the unit's speed goes
        // from 20 to 150 and the attack speed from 1 to 20. The first shot end must undo all
        // three.
        Assert.Equal((WeaponType.Ranged, 150f, 20f), (_weapon.Data.WeaponType, _unit.Stat.Speed, _weapon.Data.AttackSpeed));
        _weapon.ShotEnd();
        Assert.Equal((false, WeaponType.Melee, 20f, 1f), (skill.IsDash, _weapon.Data.WeaponType, _unit.Stat.Speed, _weapon.Data.AttackSpeed));
    }

    [Fact]
    public void A_gunner_fires_its_skill_round_every_third_shot()
    {
        var round = new ProjectileData();
        Weapon<GunnerSkillWeapon2>(s => { s._skillProjectileId = "Shell"; s._skillProjectileData = round; });
        var fired = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            // The projectile id is read between the two events because the skill round is in place
            // only during its own shot. Six shots cover two full cycles, so the count must also
            // start over after the third.
            _weapon.PreShot();
            fired.Add(_weapon.Data.RangedData!.ProjectileId);
            _weapon.ShotEnd();
        }
        Assert.Equal(["Arrow", "Arrow", "Shell", "Arrow", "Arrow", "Shell"], fired);
    }

    [Fact]
    public void A_hog_rider_picks_any_unit_its_radar_finds_the_last_one_too()
    {
        var radar = _unit.SceneObject.AddComponent<Radar>();
        _weapon.Radar = radar;
        var skill = Weapon<HogRidersSkillWeapon>();
        var near = _world.Loose("Near", team: "Red");
        radar.AddTarget(near);
        Assert.Same(near, skill.FindTarget());
        var far = _world.Loose("Far", team: "Red");
        radar.AddTarget(far);
        float range = radar.Range;
        // Both targets must turn up in 100 picks, which catches a random index that leaves out the
        // last entry. With even odds, missing one of them has a chance of about 2 in 2^100.
        var picked = Enumerable.Range(0, 100).Select(_ => skill.FindTarget()).ToHashSet();
        Assert.Equal(2, picked.Count);
        // Picking a target must leave the radar's range as it was before.
        Assert.Equal(range, radar.Range);
    }

    [Fact]
    public void An_archer_gains_attack_speed_for_each_of_its_first_five_kills()
    {
        var skill = OnUnit<ArcherSkillEvolve>();
        // Seven kills exceed the five that count: 5 times 0.1 gives 0.5, where no cap would give
        // 0.7.
        for (int i = 0; i < 7; i++)
            _weapon.RaiseKill(_unit);
        Assert.Equal(0.5f, _weapon.Bonus.AttackSpeedAddPercent, 4);
        Assert.Equal(0.5f, skill.CurIncrease, 4);
    }

    [Fact]
    public void A_berserker_shrugs_off_one_lethal_hit_per_set_up()
    {
        var skill = OnUnit<BerserkerSkillEvolve>(s => s._luckyRate = 1f);
        var lethal = new ImpactDamage { BaseAmount = 500 };
        // The handler is invoked directly, so the test sees what the skill does to the damage
        // object without the rest of the damage pipeline. The hit of 500 is lethal against 100 hit
        // points.
        _unit.OnPreTakeDamage!(lethal, null, null, null, null);
        Assert.Equal((0.0, true, true), (lethal.BaseAmount, _unit.Invulnerable, skill.IsUsed));
        // Three seconds outlast the invulnerability, so the second hit meets the used-up skill
        // alone and keeps its full 500.
        skill.UpdateDT(3f);
        Assert.False(_unit.Invulnerable);
        var second = new ImpactDamage { BaseAmount = 500 };
        _unit.OnPreTakeDamage!(second, null, null, null, null);
        Assert.Equal(500.0, second.BaseAmount);
    }

    /// <summary>
    /// At 30% health the hit grows from 100 to 120, and at 90% it is unchanged. The rows sit on
    /// either side of the threshold without fixing its exact value.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 120.0)]
    [InlineData(0.9f, 100.0)]
    public void A_cavalry_hits_a_weakened_target_harder(float targetHp, double amount)
    {
        OnUnit<CavalrySkillEvolve>();
        var target = _world.Loose("Enemy", hp: 100, team: "Red");
        target.SetHPRatio(targetHp);
        var hit = new ImpactDamage { BaseAmount = 100 };
        _weapon.RaisePreDealDamage(target, hit);
        Assert.Equal(amount, hit.BaseAmount, 4);
    }

    /// <summary>
    /// Here the wearer's own health counts: at 30% a hit of 100 drops to 60, and at 80% it passes
    /// in full.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 60.0)]
    [InlineData(0.8f, 100.0)]
    public void A_wounded_soldier_takes_less(float ownHp, double amount)
    {
        OnUnit<SoldierSkillEvolve>();
        _unit.SetHPRatio(ownHp);
        var hit = new ImpactDamage { BaseAmount = 100 };
        _unit.OnPreTakeDamage!(hit, null, null, null, null);
        Assert.Equal(amount, hit.BaseAmount, 4);
    }

    [Fact]
    public void Evolve_skills_of_arbalist_axeman_and_gunner_add_crit_a_shield_and_a_debuff()
    {
        OnUnit<ArbalistSkillEvolve>();
        Assert.Equal(0.1f, _unit.StatBonus!.CritRateAddValue);
        OnUnit<AxemanSkillEvolve>();
        Assert.Equal(20.0, _unit.GetHPShield(), 6);
        var mark = new BuffData { Id = "Scorch", Duration = 2f, Stackable = 1 };
        OnUnit<GunnerSkillEvolve>(s => s._buffData = mark);
        var target = _world.Loose("Enemy", team: "Red");
        // The debuff is applied from the weapon's damage-dealt event, so the target has to be
        // reported as hit before its buffs are read.
        _weapon.RaiseDealDamage(target, new ImpactDamage());
        Assert.Single(target.Buffs, b => b.Data.Id == "Scorch");
    }

    sealed class CountingWeapon : Weapon
    {
        public int Shots;

        public override bool RangedShoot()
        {
            Shots++;
            return true;
        }
    }

    [Fact]
    public void A_fallen_hog_rider_fires_its_skill_weapon_once()
    {
        var parting = new SceneObject("PartingShot", _unit.Transform).AddComponent<CountingWeapon>();
        OnUnit<HogRidersSkillEvolve>(s => s._weapon = parting);
        // Setup must not fire the weapon; the zero here ties the single shot below to the unit's
        // death.
        Assert.Equal(0, parting.Shots);
        _unit.Die(null, null, null, null);
        Assert.Equal(1, parting.Shots);
    }

    [Fact]
    public void A_dragon_knight_shows_its_aura_on_landing_and_hides_it_on_reset()
    {
        var aura = new SceneObject("Aura", _unit.Transform);
        // The aura is switched off beforehand, so finding it active later can only come from the
        // landing.
        aura.SetActive(false);
        var skill = OnUnit<DragonKnightSkillEvolve>(s => s._objAura = aura);
        _carrier.ChangeState(ProjectileCarrierController.State.Ground);
        Assert.True(aura.ActiveSelf);
        skill.Reset();
        Assert.False(aura.ActiveSelf);
    }
}
