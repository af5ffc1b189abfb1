/*
 * Tests the weapon identity trigger and the slow-on-hit upgrade that TroopWeapon lays over an
 * ordinary weapon. A trigger gathers charges from hits or from time, the next pre-shot event
 * spends one to empower the volley, and the shot end restores the weapon data and leaves a
 * cooldown. The tests raise the shot events through TestWeapon, report hits straight to
 * TroopWeapon and advance its clock with UpdateDT. StartIdentityTrigger comes first in the trigger
 * tests, as it supplies the record that the later events work from.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Flow.Troops;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Troops;

public sealed class TroopWeaponTests : IDisposable
{
    readonly BattleWorld _world = new();
    readonly Unit _owner;
    readonly Unit _target;
    readonly TestWeapon _weapon;
    readonly TroopWeapon _troop;

    public TroopWeaponTests()
    {
        _owner = _world.Loose("Troop");
        _target = _world.Loose("Enemy", team: "Red");
        _weapon = _owner.SceneObject.AddComponent<TestWeapon>();
        _weapon.Data.WeaponType = WeaponType.Ranged;
        _weapon.Data.RangedData = new WeaponRangedData { ProjectileId = "Arrow", ProjectileNumber = 1, ConeSpreadAngle = 10f, ProjectileData = new ProjectileData { Penetration = 1 } };
        _owner.AddWeapon(_weapon);
        // The baseline volley is one "Arrow" with penetration 1. The empowered numbers below build
        // on it, and both the shot end and Reset must return to it.
        _troop = _owner.SceneObject.AddComponent<TroopWeapon>();
        _troop.Weapon = _weapon;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Equal minimum and maximum make the drawn hit threshold predictable: with the defaults,
    /// exactly two hits earn a charge.
    /// </summary>
    static ConfigWeaponIdentityTriggerRecord Streak(int min = 2, int max = 2, int charges = 2, float multiplier = 2f) => new()
    {
        TriggerType = WeaponIdentityTriggerType.HitStreakEmpowerNextShot,
        TriggerHitMin = min,
        TriggerHitMax = max,
        MaxQueuedCharges = charges,
        Cooldown = 1f,
        EmpowerDamageMultiplier = multiplier,
        EmpowerProjectileCountAdd = 2,
        EmpowerPenetrationAdd = 1,
        EmpowerProjectileId = "BigArrow",
        MarkBuffDuration = 2f,
        MarkTakeDamageAddPercent = 0.2f,
        OnHitBuffDuration = 1f,
        OnHitSpeedAddPercent = -0.1f,
    };

    /// <summary>
    /// Reports a hit as already dealt, with an empty damage object. It feeds the streak and the
    /// on-hit buffs but does not pass through the pre-damage step that multiplies damage.
    /// </summary>
    void Hit() => _troop.OnWeaponDealDamage(_target, new ImpactDamage());

    /// <summary>
    /// Zero is raised to 1, and a maximum below the minimum is lifted to it, so 4 and 2 give 4
    /// every time. For 3 to 5, 200 draws make it practically certain that all three values appear.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(3, 5, 3, 5)]
    [InlineData(4, 2, 4, 4)]
    public void The_hit_threshold_is_drawn_from_its_range_and_is_at_least_one(int min, int max, int low, int high)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            _troop.StartIdentityTrigger(WeaponIdentityId.None, Streak(min, max));
            seen.Add(_troop.NextTriggerHitCount);
        }
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
    }

    [Fact]
    public void A_streak_charges_an_empowered_shot_that_swaps_the_volley_multiplies_its_hits_and_marks_once()
    {
        _troop.StartIdentityTrigger(WeaponIdentityId.None, Streak());
        Hit();
        Hit();
        Assert.Equal(1, _troop.QueuedEmpowerCharges);
        // The debuff stacks once: a second hit does not add another.
        Assert.Single(_target.Buffs, b => b.Data.Id == "None_HitDebuff");
        _weapon.PreShot();
        var ranged = _weapon.Data.RangedData!;
        Assert.True(_troop.IsEmpoweredShotActive);
        // The add values go on top of the baseline: 1 + 2 projectiles and 1 + 1 penetration.
        Assert.Equal(("BigArrow", 3, 2), (ranged.ProjectileId, ranged.ProjectileNumber, ranged.ProjectileData!.Penetration));
        // Three projectiles that can each hit two targets give a budget of 6 empowered hits.
        Assert.Equal(6, _troop.RemainingEmpowerDamageHits);
        var impact = new ImpactDamage { BaseAmount = 10 };
        _troop.OnWeaponPreDealDamage(_target, impact);
        // The multiplier of 2 turns 10 into 20 before the damage is dealt.
        Assert.Equal(20, impact.BaseAmount);
        Hit();
        Hit();
        Assert.Single(_target.Buffs, b => b.Data.Id == "None_EmpowerMark");
        _weapon.ShotEnd();
        // The shot end must put back id, count and penetration, or the next plain shot would
        // inherit the empowered volley.
        Assert.Equal(("Arrow", 1, 1), (ranged.ProjectileId, ranged.ProjectileNumber, ranged.ProjectileData.Penetration));
        Assert.Equal(1f, _troop.CooldownRemaining);
        // Two more hits charged a new shot, but the cooldown holds it back.
        _weapon.PreShot();
        Assert.False(_troop.IsEmpoweredShotActive);
    }

    /// <summary>
    /// Both 1 and 0 count as neutral: a multiplier of 0 leaves the 10 damage whole instead of
    /// wiping it out. The hit is still taken off the budget.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_neutral_multiplier_leaves_damage_alone_but_uses_up_the_empowered_hits(float multiplier)
    {
        _troop.StartIdentityTrigger(WeaponIdentityId.None, Streak(multiplier: multiplier));
        _troop.QueueEmpowerCharge();
        _weapon.PreShot();
        int before = _troop.RemainingEmpowerDamageHits;
        var impact = new ImpactDamage { BaseAmount = 10 };
        _troop.OnWeaponPreDealDamage(_target, impact);
        Assert.Equal((10.0, before - 1), (impact.BaseAmount, _troop.RemainingEmpowerDamageHits));
    }

    [Fact]
    public void Charges_stop_at_the_queue_limit_and_a_limit_of_zero_still_holds_one()
    {
        // Two charges are queued against a limit of 0, which is treated as 1.
        _troop.StartIdentityTrigger(WeaponIdentityId.None, Streak(charges: 0));
        _troop.QueueEmpowerCharge();
        _troop.QueueEmpowerCharge();
        Assert.Equal(1, _troop.QueuedEmpowerCharges);
    }

    [Fact]
    public void A_shot_that_hits_nothing_starts_the_streak_over()
    {
        _troop.StartIdentityTrigger(WeaponIdentityId.None, Streak(min: 3, max: 3));
        _weapon.PreShot();
        Hit();
        Hit();
        _weapon.ShotEnd();
        // The threshold of 3 is not reached, and the count of 2 survives this shot end because the
        // shot did hit. The next shot lands nothing, and that clears it.
        Assert.Equal(2, _troop.CurrentHitCount);
        _weapon.PreShot();
        _weapon.ShotEnd();
        Assert.Equal(0, _troop.CurrentHitCount);
    }

    [Fact]
    public void A_timed_trigger_charges_after_its_delay()
    {
        _troop.StartIdentityTrigger(WeaponIdentityId.None, new ConfigWeaponIdentityTriggerRecord
        {
            TriggerType = WeaponIdentityTriggerType.TimedEmpowerNextShot,
            TriggerIntervalMin = 0.5f,
            TriggerIntervalMax = 0.5f,
            MaxQueuedCharges = 3,
        });
        // Equal interval bounds fix the delay at 0.5 s, so 0.4 s is too early and the further 0.1
        // s completes it.
        _troop.UpdateDT(0.4f);
        Assert.Equal(0, _troop.QueuedEmpowerCharges);
        _troop.UpdateDT(0.1f);
        Assert.Equal(1, _troop.QueuedEmpowerCharges);
    }

    /// <summary>
    /// The rows in turn: 3 x 30 = 90 is cut to 64; missing projectile data counts as pierce 1,
    /// giving 2 x 1 = 2; 4 x 3 = 12 stays as it is. Melee uses its own penetration and ignores the
    /// projectile count, so 100 is cut to 64 and 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Ranged, 3, 30, true, 64)]
    [InlineData(WeaponType.Ranged, 2, 1, false, 2)]
    [InlineData(WeaponType.Ranged, 4, 3, true, 12)]
    [InlineData(WeaponType.Melee, 0, 100, false, 64)]
    [InlineData(WeaponType.Melee, 0, 0, false, 1)]
    public void The_empowered_hit_budget_is_projectiles_times_pierce_between_1_and_64(WeaponType type, int projectiles, int penetration, bool projectileData, int budget)
    {
        _weapon.Data.WeaponType = type;
        _weapon.Data.MeleeData = new WeaponMeleeData { Penetration = penetration };
        _weapon.Data.RangedData = new WeaponRangedData
        {
            ProjectileNumber = projectiles,
            ProjectileData = projectileData ? new ProjectileData { Penetration = penetration } : null,
        };
        Assert.Equal(budget, _troop.CalculateEmpowerDamageHitBudget());
    }

    [Fact]
    public void A_slowing_weapon_renews_one_slow_on_a_target_hit_twice()
    {
        _troop.SetupWeaponUpgradeSlow(0.3f, 2f);
        Hit();
        // One second is inside the slow's two, so the first buff is still running when the second
        // hit arrives.
        _world.Seconds(1f);
        Hit();
        var slow = Assert.Single(_target.Buffs);
        Assert.Equal(("WeaponUpgrade_SlowOnHit_None", -0.3f, 2f), (slow.Data.Id, slow.Data.StatBonus!.SpeedAddPercent, slow.Data.Duration));
        // An elapsed time below 0.5 s shows that the second hit restarted the slow; otherwise it
        // would stand at about 1 s.
        Assert.True(slow.Elapsed < 0.5f);
    }

    [Fact]
    public void A_negative_slow_is_stored_as_none_and_never_applies()
    {
        // The percentage is clamped to 0 while the duration is kept, and a slow of 0 adds no buff
        // at all.
        _troop.SetupWeaponUpgradeSlow(-0.2f, 3f);
        Assert.Equal((0f, 3f), (_troop.WeaponUpgradeSlowMoveSpeedPercent, _troop.WeaponUpgradeSlowDuration));
        Hit();
        Assert.Empty(_target.Buffs);
    }

    [Fact]
    public void A_reset_restores_the_weapon_and_clears_the_identity()
    {
        _troop.StartIdentityTrigger(WeaponIdentityId.None, Streak());
        _troop.QueueEmpowerCharge();
        _weapon.PreShot();
        // Reset arrives in the middle of an empowered shot, with no shot end to undo the swap, so
        // it has to restore the volley itself. The later hit adds no debuff because the identity
        // is gone.
        _troop.Reset();
        Assert.Equal(("Arrow", 1), (_weapon.Data.RangedData!.ProjectileId, _weapon.Data.RangedData.ProjectileNumber));
        Assert.False(_troop.IsTriggerRunning);
        Hit();
        Assert.Empty(_target.Buffs);
    }
}
