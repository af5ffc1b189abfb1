/*
 * Drives the hero through a battle scene: weapon slots synced from channel descriptors, ammo fired
 * from its bag, and timed shield, heal and reflect effects. A shooting test syncs the slots,
 * starts recording, calls Play, places a target and adds ammo, then steps the host's clock and
 * reads the recorded shots. The effect tests call the hero directly and step the clock past an
 * expiry. Each test gets its own scene.
 */
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Flow;

/// The hero on stage 1-1: its slots from the board's channels, its cadence, and the shield, heal and reflect
/// effects of the energy weapons.
public sealed class HeroTests : IDisposable
{
    readonly BattleScene _scene = new();

    HeroController Hero => _scene.Hero;

    Unit HeroUnit => Hero.Unit!;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Replaces the whole set of channels, so a call without arguments clears the slots. Attack
    /// speed and reload count are fixed at 1, which the timing tests rely on.
    /// </summary>
    void Slots(params (int Channel, string Weapon, float Range)[] channels)
    {
        var list = channels.Select(c => new HeroWeaponChannelDescriptor
        {
            ChannelId = c.Channel,
            WeaponPrefabId = c.Weapon,
            AttackRange = c.Range,
            AttackSpeed = 1f,
            ReloadCount = 1,
        }).ToList();
        Hero.SyncWeaponsFromExternalChannels(list);
    }

    /// <summary>
    /// Steps two frames before returning, so the clock moves with each target placed; place targets
    /// before measuring time.
    /// </summary>
    Unit Target(float x, float y = -2.7f)
    {
        var enemy = EnemySpawner.CreateEnemy(EnemyId.Elite1, null, new Vector3(x, y, 0f), isSummon: true)!;
        _scene.Host.StepFrames(2);
        return enemy.Unit!;
    }

    /// <summary>
    /// The order of calls matters, because the hero works through the bag from the oldest item.
    /// </summary>
    void Ammo(int channel, int count = 1)
    {
        for (int i = 0; i < count; i++)
            Hero.ProjectileBag!.AddProjectileAmmo(new ProjectileAmmoRuntime { AmmoChannelId = channel });
    }

    /// <summary>
    /// Lists only shots fired after this call, so it has to come before the ammo is used.
    /// </summary>
    List<(double Time, string Weapon)> RecordShots()
    {
        var shots = new List<(double, string)>();
        Hero.OnWeaponFired += info => shots.Add((_scene.Host.Clock.Time, info.WeaponId));
        return shots;
    }

    [Fact]
    public void Slots_follow_the_channels_and_ammo_of_a_channel_that_left_is_dropped()
    {
        // Channels are given out of order and channel 1 twice: the slots come out sorted, and the
        // first descriptor of a repeated channel wins.
        Slots((2, "FireBullet", 6f), (1, "IceBullet", 6f), (1, "HydroInfusion", 6f));
        Assert.Equal([1, 2], Hero.WeaponSlots.Select(s => s.ChannelId));
        Assert.Equal("IceBullet", Hero.FindSlot(1)!.WeaponPrefabId);
        Ammo(2, 2);
        Slots((1, "IceBullet", 6f));
        Assert.Equal(0, Hero.ProjectileBag!.AmmoCount);
        Slots();
        Assert.Empty(Hero.WeaponSlots);
        Assert.Empty(HeroUnit.Weapons);
    }

    [Fact]
    public void A_resync_keeps_the_weapon_of_a_channel_whose_kind_stays_and_lays_the_new_stats_on_it()
    {
        Slots((1, "IceBullet", 6f), (2, "FireBullet", 6f));
        var kept = Hero.FindSlot(1)!.Weapon!;
        var replaced = Hero.FindSlot(2)!.Weapon!;
        // A range that neither sync passes in, so reading 9 later proves the resync wrote to the
        // kept weapon.
        kept.Data.AttackRange = 99f;

        // Channel 1 keeps its kind and so its weapon object. Channel 2 turns from fire to ice, so
        // its old weapon is switched off and a new one made.
        Slots((2, "IceBullet", 6f), (1, "IceBullet", 9f));
        Assert.Same(kept, Hero.FindSlot(1)!.Weapon);
        Assert.Equal(9f, kept.Data.AttackRange);
        Assert.True(kept.Pause);
        var second = Hero.FindSlot(2)!.Weapon!;
        Assert.NotSame(replaced, second);
        Assert.False(replaced.SceneObject.ActiveSelf);
        // Both lists follow channel order, although the descriptors came with channel 2 first.
        Assert.Equal([kept, second], HeroUnit.Weapons);
        Assert.Equal([kept, second], Hero.WeaponSlots.Select(s => s.Weapon));

        // The kept weapon still fires as its channel's.
        var shots = RecordShots();
        _scene.Play();
        Target(0f);
        Ammo(1);
        _scene.Host.RunUntil(() => shots.Count == 1, maxFrames: 240);
        Assert.Equal("IceBullet", shots[0].Weapon);
    }

    [Fact]
    public void A_slot_without_its_weapon_template_is_skipped_with_a_warning()
    {
        // Two bad descriptors come before a good one, to show that skipping them doesn't stop the
        // rest from being synced.
        Slots((1, "NoSuchWeapon", 6f), (2, "", 6f), (3, "IceBullet", 6f));
        Assert.Equal([3], Hero.WeaponSlots.Select(s => s.ChannelId));
        Assert.True(_scene.Host.LogLines.Contains("Hero slot skipped. Weapon prefab not found: NoSuchWeapon"));
        Assert.True(_scene.Host.LogLines.Contains("Hero slot skipped. Empty weapon prefab id for channel=2"));
    }

    [Fact]
    public void One_shot_per_item_at_most_once_a_period_plus_the_post_fire_pause()
    {
        Slots((1, "IceBullet", 6f));
        var shots = RecordShots();
        _scene.Play();
        Target(0f);
        Ammo(1, 3);
        _scene.Host.StepSeconds(4f);
        Assert.Equal(3, shots.Count);
        // An attack speed of 1 gives a period of 1 second, and the pause after firing adds 0.1.
        // Three shots therefore span about 2.2 seconds, well within the 4 stepped.
        Assert.Equal(1.1, shots[1].Time - shots[0].Time, 1);
        Assert.Equal(1.1, shots[2].Time - shots[1].Time, 1);
        Assert.Equal(0, Hero.ProjectileBag!.AmmoCount);
    }

    [Fact]
    public void A_shot_leaves_after_the_heros_wind_up_at_an_enemy_still_alive()
    {
        Slots((1, "IceBullet", 6f));
        var shots = RecordShots();
        _scene.Play();
        Target(0f);
        Target(1f);
        Ammo(1);
        // The fired event comes at the start of the wind-up, so a shot is already recorded while
        // no projectile exists yet.
        _scene.Host.RunUntil(() => shots.Count == 1, maxFrames: 120);
        var renderer = Assert.IsType<Game.Battle.Presentation.Player.ManTestRenderer>(HeroUnit.Renderer);
        Assert.Equal(Game.Battle.Presentation.Player.UnitVelkorTestRenderer.State.Attack, renderer.CurrentState);
        var aimed = Hero.FindSlot(1)!.Weapon!.Radar!.LstTarget[0];
        Assert.Empty(LiveShots());

        // The enemy the weapon saw first falls during the wind-up: the shot goes to the one still standing.
        aimed.TakeDamage(BattleKit.Plain(1e6).GetDealDamageRuntime(null, null, null, null));
        // Runs just past the end of the attack animation, by which time the projectile must be in
        // the scene.
        _scene.Host.StepSeconds(renderer.AttackAnimationDuration + 0.05f);
        var shot = Assert.Single(LiveShots());
        Assert.NotNull(shot.Param.Target);
        Assert.NotSame(aimed, shot.Param.Target);
        Assert.True(shot.Param.Target!.IsAlive);
    }

    List<Game.Battle.Engine.Projectiles.Projectile> LiveShots()
    {
        var list = new List<Game.Battle.Engine.Projectiles.Projectile>();
        _scene.Host.Scenes.Active!.FindAll(list);
        return list;
    }

    [Fact]
    public void An_oldest_item_whose_weapon_sees_nothing_holds_back_every_later_item()
    {
        // The tiny range keeps channel 2's weapon from seeing the target, while channel 1's weapon
        // could hit it. The bag still holds all 1 + 2 items afterwards.
        Slots((1, "IceBullet", 6f), (2, "FireBullet", 0.2f));
        var shots = RecordShots();
        _scene.Play();
        Target(0f);
        Ammo(2);
        Ammo(1, 2);
        _scene.Host.StepSeconds(3f);
        Assert.Empty(shots);
        Assert.Equal(3, Hero.ProjectileBag!.AmmoCount);
    }

    [Fact]
    public void An_item_of_a_channel_without_a_slot_costs_a_turn_and_fires_nothing()
    {
        Slots((1, "IceBullet", 6f));
        var shots = RecordShots();
        _scene.Play();
        Target(0f);
        Ammo(9);
        Ammo(1);
        // The item of channel 9 has left the bag, but its turn has used up the period, so the item
        // of channel 1 still waits. It fires within the next 1.2 seconds.
        _scene.Host.StepSeconds(1.05f);
        Assert.Empty(shots);
        Assert.Equal(1, Hero.ProjectileBag!.AmmoCount);
        _scene.Host.StepSeconds(1.2f);
        Assert.Single(shots);
    }

    [Fact]
    public void The_hero_does_not_shoot_in_the_prepare_phase()
    {
        Slots((1, "IceBullet", 6f));
        var shots = RecordShots();
        // Play is never called here, so the battle stays in its prepare phase. Two seconds would
        // otherwise be ample for a shot.
        Target(0f);
        Ammo(1);
        _scene.Host.StepSeconds(2f);
        Assert.Empty(shots);
    }

    [Fact]
    public void Timed_shield_layers_are_used_oldest_first_and_expire_with_what_is_left()
    {
        Assert.True(Hero.TryApplyEnergyShieldValue(20f, 10f, out _));
        Assert.True(Hero.TryApplyEnergyShieldValue(30f, 5f, out _));
        Assert.Equal(50, HeroUnit.GetHPShield());
        // Using 25 empties the older layer of 20 and takes 5 from the layer of 30, leaving 25. The
        // sync brings the layer list into line with the unit's total before it is read.
        HeroUnit.UseHPShield(25);
        Hero.SyncEnergyShieldLayers();
        Assert.Equal([25.0], Hero.EnergyShieldLayers.Select(l => l.Amount));
        // The remaining layer was given 5 seconds, so its unused 25 goes with it.
        _scene.Host.StepSeconds(5.1f);
        Assert.Equal(0, HeroUnit.GetHPShield());
    }

    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void A_shield_adds_at_least_one_rounded_half_to_even(float value, double added)
    {
        // 0.4 rounds to 0 and is raised to 1; 2.5 goes to 2 and 3.5 to 4, since halves round to
        // the even number.
        Assert.True(Hero.TryApplyEnergyShieldValue(value, 0f, out double applied));
        Assert.Equal(added, applied);
        Assert.Equal(added, HeroUnit.GetHPShield());
    }

    [Fact]
    public void A_heal_fills_only_what_is_missing_and_a_full_hero_is_not_healed()
    {
        Assert.False(Hero.TryApplyEnergyHealValue(10f, out _));
        // Leaves exactly 4 points missing, so a heal of 10 reports 4. The ratio is a float, hence
        // the tolerance below.
        HeroUnit.SetHPRatio((float)((HeroUnit.GetMaxHP() - 4) / HeroUnit.GetMaxHP()));
        Assert.True(Hero.TryApplyEnergyHealValue(10f, out double healed));
        Assert.Equal(4, healed, 3);
    }

    [Fact]
    public void Heal_over_time_heals_each_second_and_the_boost_ends_with_its_ticks()
    {
        HeroUnit.SetHPRatio(0.5f);
        double before = HeroUnit.GetRemainHp();
        // Heals 5 a second with a duration of 3.9 seconds, and boosts attack by 0.2 for 2 seconds.
        // The steps below stop shortly after each whole second: one tick by 1.02, the boost gone
        // by 2.02, and three ticks, 15 points, by 3.52.
        Hero.StartEnergyHotAndBoost(5f, 3.9f, 0.2f, 2f);
        Assert.Equal(0.2f, Hero.EnergyAttackBoostPercent);
        _scene.Host.StepSeconds(1.02f);
        Assert.Equal(before + 5, HeroUnit.GetRemainHp(), 3);
        _scene.Host.StepSeconds(1f);
        Assert.Equal(0f, Hero.EnergyAttackBoostPercent);
        _scene.Host.StepSeconds(1.5f);
        Assert.Equal(before + 15, HeroUnit.GetRemainHp(), 3);
    }

    [Fact]
    public void A_new_reflect_replaces_the_old_and_its_expiry_removes_exactly_its_own()
    {
        Hero.TryApplyEnergyReflectPercent(0.5f, 10f);
        // The second call gives 0.3, not 0.8. When it runs out the result is 0: the first reflect
        // does not come back, though its 10 seconds have not passed.
        Hero.TryApplyEnergyReflectPercent(0.3f, 1f);
        Assert.Equal(0.3f, HeroUnit.StatBonus!.ReflectDamagePercent, 4);
        _scene.Play();
        _scene.Host.StepSeconds(1.1f);
        Assert.Equal(0f, HeroUnit.StatBonus.ReflectDamagePercent, 4);
        Assert.Equal(0f, Hero.ActiveReflectPercent);
    }

    [Fact]
    public void The_heros_death_loses_the_battle()
    {
        _scene.Play();
        HeroUnit.Die(null, null, null, null);
        Assert.Equal(Orvo.Game.Battle.Grid.GameState.End, _scene.Driver.State);
    }

    [Fact]
    public void Outside_the_ground_state_the_hero_keeps_still_with_its_do_nothing_mover()
    {
        var hero = _scene.Hero;
        var at = hero.Transform.Position;
        hero.ChangeState(ProjectileCarrierController.State.PullIn, new object());
        var mover = Assert.IsType<HeroPuzzleMoving>(hero.ProjectileCarrierMoving);
        // The mover is not complete until it has been moved once, and that move leaves the hero's
        // position untouched.
        Assert.False(mover.IsComplete);
        mover.Move(0.5f);
        Assert.True(mover.IsComplete);
        Assert.Equal(at, hero.Transform.Position);
        hero.ChangeState(ProjectileCarrierController.State.Ground);
        Assert.IsNotType<HeroPuzzleMoving>(hero.ProjectileCarrierMoving);
    }
}
