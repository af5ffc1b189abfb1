/*
 * Covers the weapon upgrade rules: the star tables for projectile specials, the filling of an
 * upgrade entry from its star, the folding of several upgrades into totals, and the double-shot
 * and troop buff rules. Most tests call static methods with plain values, several of them through
 * the static import of ProjectileCarrierController. The ammo test alone needs a running
 * TroopBattle, since it reads a real carrier.
 */
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Flow.Troops;
using Orvo.Game.Data;
using static Orvo.Game.Battle.Flow.ProjectileCarrierController;

namespace Orvo.Game.Tests.Battle.Troops;

public sealed class UpgradeTests
{
    /// <summary>
    /// Stars are held to the range 1 to 3: -2 and 0 give the row of star 1, and 7 gives that of
    /// star 3. With a higher star the spread narrows from 36 to 28 while the other varying values
    /// grow; the child count stays at 3.
    /// </summary>
    [Theory]
    [InlineData(-2, 3, 0.5f, 36f, 2, 0.6f, 0.05f, 1.0f, 1.0f)]
    [InlineData(0, 3, 0.5f, 36f, 2, 0.6f, 0.05f, 1.0f, 1.0f)]
    [InlineData(1, 3, 0.5f, 36f, 2, 0.6f, 0.05f, 1.0f, 1.0f)]
    [InlineData(2, 3, 0.6f, 32f, 3, 0.7f, 0.1f, 1.2f, 1.15f)]
    [InlineData(3, 3, 0.7f, 28f, 4, 0.8f, 0.15f, 1.4f, 1.3f)]
    [InlineData(7, 3, 0.7f, 28f, 4, 0.8f, 0.15f, 1.4f, 1.3f)]
    public void The_specials_of_each_star(int star, int children, float splitScale, float spread, int bounces, float bounceScale, float steal, float range, float damage)
    {
        Assert.True(WeaponUpgradeSpecials.TryGetProjectileSplitConfig(star, out var split));
        Assert.True(WeaponUpgradeSpecials.TryGetProjectileBounceConfig(star, out var bounce));
        Assert.True(WeaponUpgradeSpecials.TryGetProjectileLifeStealConfig(star, out var lifeSteal));
        Assert.True(WeaponUpgradeSpecials.TryGetProjectileExplosionConfig(star, out var blast));
        Assert.Equal(new ProjectileSplitUpgradeConfig(children, splitScale, 0.03f, spread), split);
        // Only the bounce count and the damage scale depend on the star; the other arguments are
        // the same for all stars.
        Assert.Equal(new ProjectileBounceUpgradeConfig(bounces, bounceScale, ProjectileFlyType.ArcFollowTarget, true, 30f, false, 1f, 0f, 0f, 0f), bounce);
        Assert.Equal(new ProjectileLifeStealUpgradeConfig(steal), lifeSteal);
        Assert.Equal(new ProjectileExplosionUpgradeConfig(range, damage), blast);
    }

    [Theory]
    [InlineData(WeaponUpgradeId.DoubleShot, false)]
    [InlineData(WeaponUpgradeId.SlowOnHit, false)]
    [InlineData(WeaponUpgradeId.ProjectileSplit, true)]
    [InlineData(WeaponUpgradeId.ProjectileBounce, true)]
    [InlineData(WeaponUpgradeId.LifeSteal, true)]
    [InlineData(WeaponUpgradeId.ProjectileExplosion, true)]
    public void Only_the_projectile_specials_are_for_shooters(WeaponUpgradeId id, bool shooterOnly) =>
        Assert.Equal(shooterOnly, WeaponUpgradeSpecials.IsShooterOnly(id));

    [Fact]
    public void A_special_upgrade_entry_is_filled_from_its_star_keeping_the_larger_of_its_own_values()
    {
        var bounce = new WeaponUpgradeInfo { Id = WeaponUpgradeId.ProjectileBounce, Star = 2 };
        // The entry is changed in place, so the values are read back from the object that was
        // passed in.
        SetupSpecialWeaponUpgradeInfo(bounce);
        Assert.Equal((true, 3, 0.7f, 30f), (bounce.BounceUseDedicatedFly, bounce.BounceCount, bounce.BounceDamageScalePerBounce, bounce.BounceFlySpeed));
        var steal = new WeaponUpgradeInfo { Id = WeaponUpgradeId.LifeSteal, Star = 1, LifeStealAddPercent = 0.2f };
        SetupSpecialWeaponUpgradeInfo(steal);
        // Star 1 offers 0.05, but the entry's own 0.2 is larger and stays.
        Assert.Equal(0.2f, steal.LifeStealAddPercent);
        var blast = new WeaponUpgradeInfo { Id = WeaponUpgradeId.ProjectileExplosion, Star = 3, ExplosionDamageScale = 2f };
        SetupSpecialWeaponUpgradeInfo(blast);
        // The two explosion scales are settled separately: the range takes 1.4 from star 3, while
        // the entry's own damage scale of 2 beats the star's 1.3.
        Assert.Equal((true, 1.4f, 2f), (blast.EnableExplosion, blast.ExplosionRangeScale, blast.ExplosionDamageScale));
    }

    /// <summary>
    /// On a tie of 2 and 2 the later upgrade wins, so list order matters; with 3 and 2 the first
    /// keeps its flight. The different fly speeds, 10 and 20, reveal which entry was used.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(3, 2, 0)]
    public void The_bounce_flight_comes_from_the_last_upgrade_with_the_most_bounces(int first, int second, int winner)
    {
        var upgrades = new List<WeaponUpgradeInfo>
        {
            new() { BounceCount = first, BounceFlySpeed = 10f },
            new() { BounceCount = second, BounceFlySpeed = 20f },
        };
        var totals = FoldUpgrades(upgrades, new UnitStatBonus());
        Assert.Equal(upgrades[winner].BounceFlySpeed, totals.BounceFlySpeed);
        Assert.Equal(Math.Max(first, second), totals.BounceCount);
    }

    [Fact]
    public void Upgrades_add_their_stats_and_sum_max_or_take_the_shortest_split_delay()
    {
        var bonus = new UnitStatBonus();
        // Results go to two places: attack is added to the bonus object passed in, while the rest
        // comes back in the totals. Attack speed sums to 0.3, the slow takes the larger 0.3, the
        // split delay takes the shorter 0.05, and the child count takes the larger 4 and not the
        // sum of 6.
        var totals = FoldUpgrades(
        [
            new() { AttackAddPercent = 0.1f, AttackSpeedAddPercent = 0.2f, SlowMoveSpeedPercent = 0.3f, SplitAfterTime = 0.2f, SplitChildCount = 2 },
            new() { AttackAddPercent = 0.2f, AttackSpeedAddPercent = 0.1f, SlowMoveSpeedPercent = 0.1f, SplitAfterTime = 0.05f, SplitChildCount = 4 },
        ], bonus);
        Assert.Equal(0.3f, bonus.AttackAddPercent, 5);
        Assert.Equal((0.3f, 0.3f, 0.05f, 4), (MathF.Round(totals.AttackSpeedAddPercent, 5), totals.SlowMoveSpeedPercent, totals.SplitAfterTime, totals.SplitChildCount));
    }

    [Fact]
    public void A_double_shot_chance_on_a_weapon_without_chain_data_makes_a_two_hit_chain()
    {
        var weapon = new Orvo.Engine.Objects.SceneObject("Gun").AddComponent<Weapon>();
        // Clearing the chain data forces the call to create it, with two hits 0.1 apart.
        weapon.Data.ChainAttack = null;
        ApplyDoubleShotBonus(weapon, 0.3f);
        Assert.Equal((2, 0.3f, 0.1f), (weapon.Data.ChainAttack!.AttackCount, weapon.Data.ChainAttack.Chance, weapon.Data.ChainAttack.IntervalBetweenHits));
        ApplyDoubleShotBonus(weapon, 0.9f);
        // The chance adds up over calls and stops at 1: 0.3 + 0.9 would be 1.2.
        Assert.Equal(1f, weapon.Data.ChainAttack.Chance);
    }

    [Fact]
    public void A_landed_carrier_with_no_upgrades_is_a_plain_item_of_its_channel()
    {
        using var battle = new TroopBattle().Quiet();
        var carrier = battle.Carrier(Vector2.Zero, channel: 3);
        var ammo = carrier.CreateProjectileAmmoRuntime();
        // With no upgrades the added values are zero, but the explosion range scale is 1, since a
        // scale of 0 would not be neutral. The channel of 3 differs from the helper's default of
        // 1, so it must come from the carrier.
        Assert.Equal((3, 0f, 0, false, 1f), (ammo.AmmoChannelId, ammo.AttackAddPercent, ammo.BounceCount, ammo.EnableExplosion, ammo.ExplosionRangeScale));
    }

    [Theory]
    [InlineData(TroopBuffId.HPShield, true)]
    [InlineData(TroopBuffId.ReflectShield, true)]
    [InlineData(TroopBuffId.AddTroopLimit, true)]
    [InlineData(TroopBuffId.AddEvolveLevel, false)]
    [InlineData(TroopBuffId.None, false)]
    public void Shield_reflect_and_limit_buffs_are_disabled_for_carriers(TroopBuffId id, bool disabled) =>
        Assert.Equal(disabled, IsDisabledTroopBuff(id));
}
