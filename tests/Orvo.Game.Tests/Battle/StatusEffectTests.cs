/*
 * Checks how timed effects change a unit and how they leave it again: damage over time, buffs,
 * armor breaks, stuns, knockbacks and regeneration. Most tests take a loose unit from the shared
 * BattleWorld, add an effect directly or through Hit, let simulated seconds pass, and read the
 * unit's stats and effect lists. Run times are a little longer than the effect's duration, because
 * summed frame times can end a frame late. Two tests work without frames, on a bare stat bonus and
 * on a regeneration clock stepped by hand.
 */
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using static Orvo.Game.Tests.Battle.BattleWorld;

namespace Orvo.Game.Tests.Battle;

public sealed class StatusEffectTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Damage_over_time_ticks_at_its_start_then_every_interval_until_its_duration()
    {
        var attacker = _world.Loose("Attacker", attack: 10);
        var target = _world.Loose("Target");
        var ticks = new List<double>();
        target.OnTakeDamage = (_, _, _, _, _) => ticks.Add(_world.Now);
        // Tick times are compared relative to this moment, since the world's clock need not stand
        // at zero here.
        double added = _world.Now;

        // Ticks fall due at 0.5, 1.5 and 2.5 seconds. The next would come at 3.5, past the
        // duration of 3, and the four-second run is long enough to expose it.
        Hit(target, new DealDamageData
        {
            effects = DealDamageDataFlags.DOT,
            DOT = new DOTData { Id = "burn", StartTime = 0.5f, Interval = 1f, Duration = 3f },
        }, attacker);
        _world.Seconds(4f);

        Assert.Equal(3, ticks.Count);
        // Float sums of frame times may land a frame late.
        double frame = 1.5 / 60;
        double[] expected = [0.5, 1.5, 2.5];
        for (int i = 0; i < 3; i++)
            Assert.InRange(ticks[i] - added, expected[i] - frame, expected[i] + frame);
        Assert.Empty(target.DOTs);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 5)]
    public void Buffs_stack_up_to_their_limit_and_a_limit_of_zero_is_none(int stackable, int accepted)
    {
        var unit = _world.Loose();
        var data = new BuffData { Id = "rage", Stackable = stackable, StatBonus = new UnitStatBonus { AttackAddValue = 10 } };

        // The five buffs share one data object and so one id, which makes them compete for the
        // same stack; AddBuff returns false for a refused one. A limit of 2 gives 100 + 10 * 2 =
        // 120 attack, and a limit of 0 gives 150.
        int added = Enumerable.Range(0, 5).Count(_ => unit.AddBuff(new Buff(data)));

        Assert.Equal(accepted, added);
        Assert.Equal(100 + 10 * accepted, unit.GetAttack(), 6);
    }

    [Fact]
    public void A_buff_ends_after_its_duration_and_takes_its_bonus_and_shield_back_out()
    {
        var unit = _world.Loose();
        var shields = new List<double>();
        // Gets the new shield total and not the difference, hence 40 and then 0 in the final
        // check.
        unit.OnHPShieldChanged = shields.Add;
        var data = new BuffData { Id = "guard", Duration = 1f, StatBonus = new UnitStatBonus { ArmorAddValue = 50, HPShield = 40 } };

        Assert.True(unit.AddBuff(new Buff(data)));
        Assert.Equal(50, unit.GetArmor(), 6);
        _world.Seconds(1.1f);

        Assert.Empty(unit.Buffs);
        Assert.Equal(0, unit.GetArmor(), 6);
        Assert.Equal([40.0, 0.0], shields);
    }

    [Fact]
    public void A_buff_or_armor_break_of_duration_zero_never_expires_and_a_stun_of_zero_expires_without_acting()
    {
        var unit = _world.Loose();
        // No Duration is set on these three, and the same unset value means endless for the buff
        // and the armor break but already over for the stun.
        unit.AddBuff(new Buff(new BuffData { Id = "b" }));
        unit.AddArmorBreak(new ArmorBreak(new ArmorBreakData { Id = "a", ArmorBreakValue = 1 }));
        unit.AddStun(new Stun(new StunData { Id = "s" }));

        _world.Seconds(2f);

        Assert.Single(unit.Buffs);
        Assert.Single(unit.ArmorBreaks);
        Assert.Empty(unit.Stuns);
        Assert.False(unit.IsStunning);
    }

    [Fact]
    public void An_armor_break_cuts_the_armor_by_its_clamped_percent_then_its_value_and_gives_it_back()
    {
        var unit = _world.Loose();
        unit.Stat.Armor = 100;
        // The percent of 1.5 counts as 1, so 100 armor drops to 0 and not to -50.
        unit.AddArmorBreak(new ArmorBreak(new ArmorBreakData { Id = "x", Duration = 1f, ArmorBreakPercent = 1.5f }));
        Assert.Equal(0, unit.GetArmor(), 6);

        _world.Seconds(1.1f);
        Assert.Equal(100, unit.GetArmor(), 6);
    }

    [Fact]
    public void A_stun_holds_the_unit_exactly_while_it_runs_and_stops_its_look_once()
    {
        var unit = _world.Loose();
        var renderer = unit.SceneObject.AddComponent<CountingRenderer>();
        unit.Renderer = renderer;
        unit.AddStun(new Stun(new StunData { Id = "s", Duration = 0.5f, StunAnim = "dizzy" }));

        _world.Step();
        Assert.True(unit.IsStunning);
        _world.Seconds(0.6f);

        Assert.False(unit.IsStunning);
        Assert.Equal(1, renderer.StopStuns);
        // The unit calls Stun on its look in each stunned frame: 0.5 seconds at 60 frames is 30
        // calls, or 29 when rounding ends the stun a frame early.
        Assert.InRange(renderer.Stuns, 29, 30);
    }

    [Fact]
    public void A_knockback_moves_the_unit_away_from_its_attacker_and_a_second_one_is_ignored()
    {
        var attacker = _world.Loose("Attacker");
        var target = _world.Loose("Target");
        target.Transform.Position = new Vector3(1f, 0f, 0f);
        var data = new KnockbackData { Distance = 0.5f };
        int begins = 0, ends = 0;
        target.OnBeginKnockback = _ => begins++;
        target.OnEndKnockback = () => ends++;

        target.AddKnockback(new Knockback(data, attacker));
        // Ten times the first distance, so a second knockback that replaced or extended the first
        // would show plainly in the end position.
        target.AddKnockback(new Knockback(new KnockbackData { Distance = 5f }, attacker));
        _world.Seconds(1f);

        Assert.Equal(1, begins);
        Assert.Equal(1, ends);
        Assert.Null(target.Knockback);
        // Starts at x 1 and is pushed 0.5 along positive x, away from the attacker.
        Assert.Equal(1.5f, target.Transform.Position.X, 4);
    }

    [Fact]
    public void A_knockback_immune_unit_never_moves()
    {
        var attacker = _world.Loose("Attacker");
        var target = _world.Loose("Target");
        target.IsKnockbackImmune = true;
        target.Transform.Position = new Vector3(1f, 0f, 0f);

        target.AddKnockback(new Knockback(new KnockbackData { Distance = 2f, FlyConfig = new FlyConfigure { StopAtTarget = true } }, attacker));
        _world.Seconds(0.5f);

        // Compared without tolerance, since an immune unit must not shift even slightly.
        Assert.Equal(1f, target.Transform.Position.X);
        Assert.Null(target.Knockback);
    }

    [Fact]
    public void Regeneration_heals_its_share_of_max_hp_every_interval_while_damaged()
    {
        var unit = _world.Loose(hp: 1000);
        unit.Stat.HPRecover = new HealthOTData { Interval = 2f, RecoveryPercent = 0.01f };
        // Regeneration is made at the first play; this unit played before its stat was set.
        unit.Delete();
        var regen = _world.Loose(hp: 1000);
        regen.Stat.HPRecover = new HealthOTData { Interval = 2f, RecoveryPercent = 0.01f };
        // Leaves 100 of 1000 health missing, so DamageReceive starts at 100.
        regen.SetHPRatio(0.9f);

        // Two intervals of 2 seconds fit, each healing 1 percent of 1000, so 100 - 2 * 10 = 80
        // remains; the extra 0.05 lets the second one land.
        _world.Seconds(4.05f);

        Assert.Equal(80, regen.DamageReceive, 3);
    }

    [Fact]
    public void A_pooled_unit_starts_its_next_life_clean_and_without_the_bonus_its_buffs_had_merged()
    {
        _world.UnitTemplate("Grunt");
        var unit = _world.Spawn("Grunt");
        // This 5 belongs to the unit itself and must survive pooling, while the 50 merged in by
        // the buff must not.
        unit.StatBonus!.AttackAddValue = 5;
        unit.AddBuff(new Buff(new BuffData { Id = "rage", StatBonus = new UnitStatBonus { AttackAddValue = 50, HPShield = 20 } }));
        unit.AddArmorBreak(new ArmorBreak(new ArmorBreakData { Id = "ab", ArmorBreakValue = 10 }));
        unit.AddStun(new Stun(new StunData { Id = "s", Duration = 5f }));
        unit.SetHPRatio(0.5f);
        unit.Invisible = true;
        unit.OnDie = () => { };

        unit.Delete();
        var again = _world.Spawn("Grunt");

        // The rest proves something about reuse only if the pool hands back the very same object.
        Assert.Same(unit, again);
        // 100 base attack plus the unit's own 5; a leftover buff would make it 155.
        Assert.Equal(105, again.GetAttack(), 6);
        Assert.Equal(0, again.DamageReceive);
        Assert.Equal(0, again.GetHPShield());
        Assert.Equal(0, again.StatBonus!.ArmorBrokenValue);
        Assert.Empty(again.Buffs);
        Assert.Empty(again.Stuns);
        Assert.False(again.Invisible);
        Assert.Null(again.OnDie);
    }

    [Fact]
    public void Merge_then_remove_merge_restores_every_field_but_a_shield_used_up_meanwhile()
    {
        var bonus = new UnitStatBonus { HPShield = 10, AttackAddPercent = 0.1f };
        var buff = new UnitStatBonus { HPShield = 30, AttackAddPercent = 0.2f, ArmorBrokenValue = 5 };
        buff.DctDamageElementAddValue["fire"] = 3;

        bonus.Merge(buff);
        // The merged shield is 10 + 30 = 40, and setting 15 plays the part of 25 points lost to
        // hits. Taking the buff's 30 back out then stops at 0 instead of reaching -15.
        bonus.HPShield = 15;
        bonus.RemoveMerge(buff);

        Assert.Equal(0.1f, bonus.AttackAddPercent, 5);
        Assert.Equal(0, bonus.HPShield);
        Assert.Equal(0, bonus.ArmorBrokenValue);
        // The entry the merge added is still readable by its key after the removal, with its value
        // back at 0.
        Assert.Equal(0, bonus.DctDamageElementAddValue["fire"]);
    }

    [Fact]
    public void The_regeneration_clock_stands_while_there_is_nothing_to_recover()
    {
        var unit = _world.Loose(hp: 1000);
        unit.SetHPRatio(0.5f);
        HealthOT regen = unit.HealthOT!;
        Assert.Same(unit, regen.By);
        // Assigned after the regeneration object was fetched, so that object has to read the
        // unit's current stat on each update.
        unit.Stat.HPRecover = new HealthOTData { Interval = 2f, RecoveryPercent = 0f };
        // Three seconds pass, more than a whole interval, while the recovery share is zero. If the
        // clock ran on, the next update would heal at once and 500 would not hold.
        for (int i = 0; i < 30; i++)
            regen.UpdateDt(0.1f);
        unit.Stat.HPRecover.RecoveryPercent = 0.01f;
        regen.UpdateDt(0.1f);
        Assert.Equal(500, unit.DamageReceive, 3);
        // With the update above this makes 20 * 0.1 = 2 seconds, one full interval, which heals 1
        // percent of 1000.
        for (int i = 0; i < 19; i++)
            regen.UpdateDt(0.1f);
        Assert.Equal(490, unit.DamageReceive, 3);
    }
}

/// Counts what the unit tells its look.
public sealed class CountingRenderer : UnitRenderer
{
    /// <summary>
    /// Counts calls, not separate stuns: one stun of half a second adds about 30.
    /// </summary>
    public int Stuns;
    public int StopStuns;
    public int Deaths;
    public int Walks;
    public int Idles;
    /// <summary>
    /// Keeps the last value passed in, not a count.
    /// </summary>
    public float TimeScale = 1f;

    public override void Stun(string animName) => Stuns++;
    public override void StopStun() => StopStuns++;
    public override void Die() => Deaths++;
    public override void Walk() => Walks++;
    public override void Idle() => Idles++;
    public override void SetTimeScale(float timeScale) => TimeScale = timeScale;
}
