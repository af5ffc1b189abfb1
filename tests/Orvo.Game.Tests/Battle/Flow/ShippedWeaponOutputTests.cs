/*
 * Takes shipped weapons from their star-1 table row to the effect they have in battle. Emission
 * turns a weapon id into the payload that its energy output carries. For projectile weapons the
 * hero gets a slot on the same channel, the payload becomes ammo in the bag, and frames are
 * stepped until the shot shows its effect. Shield, heal and speed-up payloads are applied directly
 * to the hero or to an energy source, without ammo.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// Every shipped energy weapon, from its star-1 row through the emission it makes, doing what its output type
/// says on stage 1-1: projectile weapons shoot their own shot (and the blasting ones explode), the others shield,
/// heal or speed up a source.
public sealed class ShippedWeaponOutputTests : IDisposable
{
    /// <summary>
    /// The weapon slot and the emission share this number, so the ammo built from the payload
    /// belongs to that slot.
    /// </summary>
    const int Channel = 1;
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Follows the chain from table row to shop data, runtime model, weapon runtime with clamped
    /// hero stats, and finally payload. It reads the static ConfigManager, so it is called from
    /// test bodies, after the scene field has been created.
    /// </summary>
    static EnergyProjectileCarrierPayload Emission(string weaponId)
    {
        var record = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar(weaponId, 1);
        var model = EnergyWeaponShopData.FromRecord(record, 1, "")!.ToRuntimeModel();
        return EnergyPuzzleV2Controller.BuildCarrierPayload(EnergyWeaponRuntime.FromModel(model, Channel, clampHeroStats: true))!;
    }

    [Theory]
    [InlineData("IceBullet", false)]
    [InlineData("FireBullet", false)]
    [InlineData("BoulderShot", false)]
    [InlineData("VoltCell", false)]
    [InlineData("ShockBattery", false)]
    [InlineData("FuelTank", false)]
    [InlineData("LaserCore", false)]
    [InlineData("Rocket", true)]
    [InlineData("ThermalBomb", true)]
    [InlineData("MagnetiteBomb", true)]
    public void A_projectile_weapon_shoots_its_own_shot_and_only_a_bomb_explodes(string weaponId, bool explodes)
    {
        var payload = Emission(weaponId);
        Assert.Equal(EnergyWeaponOutputType.Projectile, payload.OutputType);
        var hero = _scene.Hero;
        hero.SyncWeaponsFromExternalChannels([new HeroWeaponChannelDescriptor { ChannelId = Channel, WeaponPrefabId = weaponId, AttackRange = 8f, AttackSpeed = 1f, ReloadCount = 1 }]);
        _scene.Play();
        var enemy = EnemySpawner.CreateEnemy(EnemyId.Elite1, null, new Vector3(1f, -2.7f, 0f), isSummon: true)!.Unit!;
        // Lets the new enemy settle in before its health is read as the baseline.
        _scene.Host.StepFrames(2);
        double health = enemy.GetRemainHp();
        hero.ProjectileBag!.AddProjectileAmmo(EnergyPuzzleV2Controller.BuildAmmoRuntime(payload)!);

        var shots = new HashSet<string>();
        var blasts = new HashSet<string>();
        // Stops at the first hurt for plain shots. A bomb must also have shown a blast, since the
        // damage and the explosion object need not be seen in the same frame. After 300 frames the
        // checks below fail instead of the loop hanging.
        for (int frame = 0; frame < 300 && (enemy.GetRemainHp() >= health || (explodes && blasts.Count == 0)); frame++)
        {
            _scene.Host.StepFrame();
            // The registry is scanned after each frame and ids go into sets, so a shot in flight
            // for many frames counts once.
            foreach (var obj in ZkObjectManager.Instance!.Objects)
            {
                if (obj is Projectile p)
                    shots.Add(p.Id);
                else if (obj is Explosion e)
                    blasts.Add(e.Id);
            }
        }

        // Equality with a single id also rules out a shot of another kind, whoever fired it.
        Assert.Equal([EnergyWeaponIdUtil.BuildProjectileId(weaponId)], shots);
        Assert.True(enemy.GetRemainHp() < health, weaponId + " did not hurt the enemy");
        Assert.Equal(explodes ? [EnergyWeaponIdUtil.BuildExplosionId(weaponId)] : [], blasts);
        Assert.Empty(_scene.Errors);
    }

    /// The hero armed with one weapon, an elite in its reach and one item of the weapon's ammo in the bag.
    (HeroController Hero, Unit Enemy) Armed(string weaponId)
    {
        var hero = _scene.Hero;
        hero.SyncWeaponsFromExternalChannels([new HeroWeaponChannelDescriptor { ChannelId = Channel, WeaponPrefabId = weaponId, AttackRange = 8f, AttackSpeed = 1f, ReloadCount = 1 }]);
        _scene.Play();
        var enemy = EnemySpawner.CreateEnemy(EnemyId.Elite1, null, new Vector3(1f, -2.7f, 0f), isSummon: true)!.Unit!;
        _scene.Host.StepFrames(2);
        // The ammo goes in last and no frame follows, so a caller can still attach handlers or
        // change the enemy before the first shot.
        hero.ProjectileBag!.AddProjectileAmmo(EnergyPuzzleV2Controller.BuildAmmoRuntime(Emission(weaponId))!);
        return (hero, enemy);
    }

    [Fact]
    public void The_laser_core_flares_its_beam_and_holds_the_next_shot_for_the_beam_s_time()
    {
        var (hero, _) = Armed("LaserCore");
        var beam = Assert.IsType<WeaponLaser2>(hero.Unit!.Weapons.Single());
        float? held = null;
        // The handler has to be attached before frames run, since there is only one ammo item to
        // catch. The null in held marks that no shot has been reported yet.
        hero.OnWeaponFired += info => held = info.ActiveDuration;
        _scene.Host.RunUntil(() => held is not null, maxFrames: 300);
        Assert.Equal(beam.BeamActiveDuration, held);
        Assert.True(beam.BeamActiveDuration > 0f);
        // The shot leaves at the end of the hero's wind-up.
        _scene.Host.RunUntil(() => beam.IsBeamActive, maxFrames: 120);
        Assert.All(beam.BeamParticles, p => Assert.True(p.IsEmitting));
        // The hero never steps its weapons, so the flare has to die down on its own.
        _scene.Host.StepSeconds(1f);
        Assert.All(beam.BeamParticles, p => Assert.False(p.IsAlive()));
    }

    [Fact]
    public void The_fuel_tank_s_canister_burns_where_it_lands_until_its_fire_goes_out()
    {
        var (hero, enemy) = Armed("FuelTank");
        // Sturdy enough to outlive the landing hit and stand in the fire.
        enemy.Stat.MaxHP = 1e7;
        // The ratio is set after the maximum so that health fills up to the new value.
        enemy.SetHPRatio(1f);
        var flamer = Assert.IsType<WeaponFlamethrower>(hero.Unit!.Weapons.Single());
        // The pattern also fails on a null flame, so this waits both for the shot to leave and for
        // its flight to finish.
        _scene.Host.RunUntil(() => flamer.ActiveFlame is { Fly.IsComplete: true }, maxFrames: 300);
        var fire = flamer.ActiveFlame!;
        Assert.True(fire.IsActive && fire.IsRunning);
        var landed = fire.Transform.Position;
        double health = enemy.GetRemainHp();
        _scene.Host.StepSeconds(1.2f);
        Assert.Equal(landed, fire.Transform.Position);
        Assert.True(enemy.GetRemainHp() < health, "the fire did not burn the enemy standing in it");
        Assert.All(fire.LstParticles, p => Assert.True(p.IsEmitting));
        // The fire counts as out when its object is inactive. Health is read again from that
        // moment, and one more second without loss shows that the burning has stopped.
        _scene.Host.RunUntil(() => !fire.SceneObject.ActiveInHierarchy, maxFrames: 300);
        health = enemy.GetRemainHp();
        _scene.Host.StepSeconds(1f);
        Assert.Equal(health, enemy.GetRemainHp());
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_shield_weapons_shield_the_hero_and_the_forge_also_reflects()
    {
        var hero = _scene.Hero;
        var unit = hero.Unit!;
        var aegis = Emission("AegisCore");
        EnergyHeroPayloadEffect.Apply(hero, aegis, _scene.Driver);
        Assert.Equal(Math.Round(aegis.OutputValue), unit.GetHPShield());
        // The first weapon gives no reflection, so what is measured after the forge comes from the
        // forge alone.
        Assert.Equal(0f, unit.StatBonus!.ReflectDamagePercent);

        var forge = Emission("ArmorForge");
        EnergyHeroPayloadEffect.Apply(hero, forge, _scene.Driver);
        // Shields add up, each rounded on its own first: 10.4 and 10.4 would give 20, while
        // rounding their sum would give 21.
        Assert.Equal(Math.Round(aegis.OutputValue) + Math.Round(forge.OutputValue), unit.GetHPShield());
        Assert.True(forge.ReflectPercent > 0f);
        Assert.Equal(forge.ReflectPercent, unit.StatBonus!.ReflectDamagePercent);
    }

    [Fact]
    public void The_energy_drink_heals_each_second_and_boosts_the_attack_meanwhile()
    {
        var hero = _scene.Hero;
        var unit = hero.Unit!;
        // A tenth of full health leaves room for the heal.
        unit.SetHPRatio(0.1f);
        double hurt = unit.GetRemainHp();
        var drink = Emission("EnergyDrink");
        EnergyHeroPayloadEffect.Apply(hero, drink, _scene.Driver);
        // The boost is there as soon as the payload is applied, before a frame has run.
        Assert.True(hero.EnergyAttackBoostPercent > 0f);
        // Long enough for the heal at one second and too short for a second one, so exactly one
        // OutputValue is expected.
        _scene.Host.StepSeconds(1.1f);
        Assert.Equal(hurt + Math.Round(drink.OutputValue), unit.GetRemainHp(), 3);
    }

    [Fact]
    public void Hydro_infusion_shortens_the_pulse_of_the_source_it_reaches()
    {
        var boost = Emission("HydroInfusion");
        Assert.Equal(EnergyWeaponOutputType.SourceSpeedBoost, boost.OutputType);
        var energy = _scene.Driver.EnergyPuzzleV2!;
        var source = Assert.Single(energy.Board.Sources);
        energy.ApplySourceSpeedBoost(source, boost.OutputValue, boost.BoostDuration);
        // The multiplier shortens the time between pulses: a boost of 0.25 gives 1 / 1.25 = 0.8.
        Assert.Equal(1f / (1f + boost.OutputValue), source.SpeedBoostMultiplier, 4);
        // No frame has passed since the boost was applied, so the timer still holds the full
        // duration.
        Assert.Equal(boost.BoostDuration, source.SpeedBoostTimer);
    }
}
