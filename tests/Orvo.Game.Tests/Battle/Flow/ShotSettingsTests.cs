/*
 * Checks how ammo bonuses are laid over a hero weapon's own settings. Slot arms the hero through
 * the same sync call the game data uses, and ApplyAmmoToWeapon then changes the data of the weapon
 * in that slot, which Impact reads back. The stun, bounce, explosion and split rules are tested
 * through static HeroController methods on hand-made data, without the scene's hero. Each starts
 * from the weapon's own value and applies the item's value with a limit.
 */
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Flow;

/// One ammo item laid on a hero weapon's shot settings, reset to the base before every shot.
public sealed class ShotSettingsTests : IDisposable
{
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Both calls use channel 1, and the lookup only finds the slot once the sync has created it.
    /// </summary>
    HeroWeaponSlotRuntime Slot()
    {
        _scene.Hero.SyncWeaponsFromExternalChannels([new HeroWeaponChannelDescriptor
        {
            ChannelId = 1, WeaponPrefabId = "IceBullet", AttackRange = 6f, AttackSpeed = 1f, ReloadCount = 1,
        }]);
        return _scene.Hero.FindSlot(1)!;
    }

    /// <summary>
    /// Walks down to the direct hit damage of the weapon's current data. Tests call it again after
    /// each change, so they do not hold on to an object that may have been replaced.
    /// </summary>
    static DamageData Impact(HeroWeaponSlotRuntime slot) => slot.Weapon!.Data.RangedData!.ProjectileData!.CollisionDamage!.Impact!;

    [Fact]
    public void Shots_never_carry_each_others_bonuses()
    {
        var slot = Slot();
        _scene.Hero.ApplyAmmoToWeapon(slot, new ProjectileAmmoRuntime { AttackAddPercent = 0.5f, ProjectileCountAdd = 2, ProjectileId = "Other" });
        Assert.Equal(0.5f, Impact(slot).AttackAddPercent, 4);
        // One base shot from ReloadCount plus two from the item.
        Assert.Equal(3, slot.Weapon!.Data.RangedData!.ProjectileNumber);
        Assert.Equal("Other", slot.Weapon.Data.RangedData.ProjectileId);
        // This item sets only the attack bonus. The result must be 0.2, not 0.7, and the shot
        // count and projectile id have to return to the slot's base.
        _scene.Hero.ApplyAmmoToWeapon(slot, new ProjectileAmmoRuntime { AttackAddPercent = 0.2f });
        Assert.Equal(0.2f, Impact(slot).AttackAddPercent, 4);
        Assert.Equal(1, slot.Weapon.Data.RangedData.ProjectileNumber);
        Assert.Equal(slot.BaseProjectileId, slot.Weapon.Data.RangedData.ProjectileId);
    }

    [Fact]
    public void A_reused_weapon_starts_from_the_template_not_from_its_last_shot()
    {
        var slot = Slot();
        // Leaves the weapon with four extra shots and a large attack bonus, which the next sync
        // must not take over.
        _scene.Hero.ApplyAmmoToWeapon(slot, new ProjectileAmmoRuntime { ProjectileCountAdd = 4, AttackAddPercent = 3f });
        // Channel and weapon stay the same and only ReloadCount changes, so the new base is two
        // shots.
        _scene.Hero.SyncWeaponsFromExternalChannels([new HeroWeaponChannelDescriptor
        {
            ChannelId = 1, WeaponPrefabId = "IceBullet", AttackRange = 6f, AttackSpeed = 1f, ReloadCount = 2,
        }]);
        var again = _scene.Hero.FindSlot(1)!;
        Assert.Equal(2, again.BaseProjectileCount);
        Assert.Equal(2, again.Weapon!.Data.RangedData!.ProjectileNumber);
        Assert.Equal(0f, Impact(again).AttackAddPercent);
    }

    [Theory]
    [InlineData(0.05f, 0f, 0.1f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(3f, 2f, 3f)]
    public void An_item_stun_lengthens_but_never_shortens_the_weapons_stun(float itemStun, float weaponStun, float expected)
    {
        var damage = new DealDamageData();
        // With a weapon stun of 0, Stun stays null and the method has to create it.
        if (weaponStun > 0f)
            damage.Stun = new StunData { Id = "Own", Duration = weaponStun, Stackable = 1 };
        HeroController.ApplyStunRuntime(damage, itemStun);
        Assert.True((damage.effects & DealDamageDataFlags.Stun) != 0);
        // The longer of the two stuns wins, with a floor of 0.1: an item stun of 0.05 on a weapon
        // without one gives 0.1, 1 against 2 stays 2, and 3 against 2 gives 3.
        Assert.Equal(expected, damage.Stun!.Duration, 4);
        // Only a stun created by the method is checked for the shared chip id and the Freeze
        // effect.
        if (weaponStun <= 0f)
            Assert.Equal((HeroController.EnergyChipStunId, "Freeze"), (damage.Stun.Id, damage.Stun.Effect!.UnitEffectId));
    }

    [Theory]
    [InlineData(0f, 0.5f, 1f)]
    [InlineData(0f, 3f, 3f)]
    [InlineData(2f, 0.5f, 2f)]
    public void A_bounce_reaches_at_least_one_unit_and_the_weapons_range(float baseRange, float attackRange, float expected)
    {
        var projectile = new ProjectileData { Bounce = new BounceData { BounceRange = baseRange } };
        HeroController.ApplyBounceRuntime(projectile, new ProjectileAmmoRuntime { BounceCount = 2 }, attackRange);
        // The result is the largest of the bounce's own range, the attack range and 1: 0 and 0.5
        // give 1, 0 and 3 give 3, 2 and 0.5 give 2.
        Assert.Equal(expected, projectile.Bounce!.BounceRange);
        Assert.True(projectile.Bounce.EnableBounce);
    }

    [Theory]
    [InlineData(1.5f, 1f, 0.5f, 2f)]
    [InlineData(0f, 0f, -0.9f, 0.2f)]
    public void An_exploding_item_scales_the_weapons_own_explosion(float damageScale, float rangeScale, float attackAdd, float range)
    {
        var slot = new HeroWeaponSlotRuntime { BaseExplosionId = "Blast", BaseExplosionRange = 2f };
        // The projectile has no explosion of its own, so its id and range have to come from the
        // slot's base.
        var projectile = new ProjectileData();
        HeroController.ApplyExplosionRuntime(slot, projectile, new ProjectileAmmoRuntime
        {
            EnableExplosion = true,
            ExplosionDamageScale = damageScale,
            ExplosionRangeScale = rangeScale,
        });
        Assert.True(projectile.CreateExplosion);
        Assert.Equal("Blast", projectile.ExplosionId);
        // A range scale of 1 keeps the base of 2, while a scale of 0 still leaves 0.2, a tenth of
        // it.
        Assert.Equal(range, projectile.Explosion!.Range, 4);
        // The damage scale is stored as a bonus on top of full damage: 1.5 becomes 0.5, and 0
        // stops at -0.9, so a tenth of the damage remains.
        Assert.Equal(attackAdd, projectile.Explosion.CollisionDamage!.Impact!.AttackAddPercent, 4);
    }

    [Fact]
    public void A_split_scale_above_one_is_stored_as_one_and_zero_keeps_the_base()
    {
        var projectile = new ProjectileData { Split = new SplitData { DamageScalePerGeneration = 0.7 } };
        // The item gives no damage scale, and that zero means "keep 0.7", not "no damage".
        HeroController.ApplySplitRuntime(projectile, new ProjectileAmmoRuntime { SplitChildCount = 2 });
        Assert.Equal(0.7, projectile.Split!.DamageScalePerGeneration, 4);
        HeroController.ApplySplitRuntime(projectile, new ProjectileAmmoRuntime { SplitChildCount = 2, SplitDamageScalePerGeneration = 1.4f });
        Assert.Equal(1.0, projectile.Split.DamageScalePerGeneration, 4);
        // Two items with two children each leave 2, so the count is set and not added up.
        Assert.Equal(2, projectile.Split.ChildCount);
    }
}
