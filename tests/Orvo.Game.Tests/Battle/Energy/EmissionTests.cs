/*
 * Checks how EnergyPuzzleV2Controller turns a charged weapon into an effect. The payload tests
 * chain the static builders: a weapon runtime becomes a carrier payload, which becomes an ammo
 * runtime or is applied to the hero. The hero tests read the fake hero's recorded Calls and the
 * driver's floating Texts. The speed boost tests need a board with sources, pipes and weapons, and
 * look at which source is drawn and what the boost leaves on it.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;
using static Orvo.Game.Data.EnergyWeaponOutputType;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class EmissionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so recorded
    /// calls and texts start empty every time.
    /// </summary>
    readonly ControllerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    EnergyPuzzleV2Controller Controller => _rig.Controller;

    /// <summary>
    /// Every duration and chip bonus is non-zero whatever the output type, so a payload that picks
    /// up a field belonging to another type shows up as a wrong number.
    /// </summary>
    static EnergyWeaponRuntime Weapon(EnergyWeaponOutputType output, float value = 10f) => new()
    {
        ChannelId = 4,
        WeaponId = "Gun",
        ProjectileId = "Gun_proj",
        ExplosionId = "Gun_expl",
        OutputType = output,
        OutputValue = value,
        Damage = 3f,
        ProjectileCount = 3,
        AttackSpeed = 0f,
        ShieldDuration = 5f,
        SourceSpeedDuration = 6f,
        HealDuration = 2f,
        AttackBoostPercent = 0.3f,
        ReflectPercent = 0.2f,
        ChipShieldOutputAddPercent = 0.5f,
        ChipHealOutputAddPercent = 0.25f,
        ChipProjectileDamageAddPercent = 0.1f,
        ChipProjectileStunDuration = 1.5f,
    };

    /// <summary>
    /// Only the chip bonus of the matching type scales the value: Shield gives 10 * (1 + 0.5) = 15
    /// and Heal gives 10 * (1 + 0.25) = 12.5, while Projectile and SourceSpeedBoost stay at 10.
    /// Durations of the other types must be 0.
    /// </summary>
    [Theory]
    [InlineData(Projectile, 10f, 0f, 0f, 0f)]
    [InlineData(Shield, 15f, 5f, 0f, 0f)]
    [InlineData(Heal, 12.5f, 0f, 0f, 2f)]
    [InlineData(SourceSpeedBoost, 10f, 0f, 6f, 0f)]
    public void A_payload_carries_the_output_of_its_type_with_the_chip_bonuses(EnergyWeaponOutputType output, float value,
        float shieldDuration, float boostDuration, float healDuration)
    {
        var payload = EnergyPuzzleV2Controller.BuildCarrierPayload(Weapon(output))!;
        Assert.Equal((output, value, shieldDuration, boostDuration, healDuration),
            (payload.OutputType, payload.OutputValue, payload.ShieldDuration, payload.BoostDuration, payload.HealDuration));
        // These fields are the same for all four types. The weapon's AttackSpeed of 0 comes out as
        // 0.01, so the payload never carries a zero speed here.
        Assert.Equal((4, 0.01f, 3, 3f, 0.2f), (payload.AmmoChannelId, payload.AttackSpeed, payload.ProjectileCount, payload.ProjectileDamageScale, payload.ReflectPercent));
        Assert.Null(EnergyPuzzleV2Controller.BuildCarrierPayload(null));
    }

    [Fact]
    public void Ammo_turns_the_damage_scale_and_chips_into_per_shot_bonuses_and_explodes_when_the_weapon_does()
    {
        var ammo = EnergyPuzzleV2Controller.BuildAmmoRuntime(EnergyPuzzleV2Controller.BuildCarrierPayload(Weapon(Projectile)))!;
        Assert.Equal((4, "Gun", "Gun_proj"), (ammo.AmmoChannelId, ammo.SourceWeaponId, ammo.ProjectileId));
        // A damage scale of 3 is 2 above the normal shot, and the chip adds 0.1, giving 2.1. Float
        // addition is inexact, hence the four decimals. The projectile count becomes an addition
        // in the same way: 3 - 1 = 2.
        Assert.Equal(2.1f, ammo.AttackAddPercent, 4);
        Assert.Equal((2, 1.5f), (ammo.ProjectileCountAdd, ammo.StunDuration));
        Assert.Equal((true, 1f, 3f), (ammo.EnableExplosion, ammo.ExplosionRangeScale, ammo.ExplosionDamageScale));

        // Only ExplosionId and Damage differ from the first weapon. A damage of 0 must not turn
        // into a penalty of -1: just the chip's 0.1 is left.
        var plain = Weapon(Projectile);
        plain.ExplosionId = "";
        plain.Damage = 0f;
        var quiet = EnergyPuzzleV2Controller.BuildAmmoRuntime(EnergyPuzzleV2Controller.BuildCarrierPayload(plain))!;
        Assert.Equal((false, 0.1f), (quiet.EnableExplosion, quiet.AttackAddPercent));
    }

    /// <summary>
    /// The shield text shows what the hero reports as applied (6.5), not the 15 asked for. Halves
    /// print as the lower whole number: 6.5 as 6, 12.5 as 12, 2.5 as 2. With a heal duration the
    /// value becomes a rate, 2 * 1.25 = 2.5 for 2 seconds, and the weapon's attack boost of 0.3
    /// travels in the same call.
    /// </summary>
    [Theory]
    [InlineData(Shield, 0f, 6.5, "+6 Shield", "shield 15 5|reflect 0.2 0")]
    [InlineData(Heal, 0f, -1, "+ 12 HP", "heal 12.5")]
    [InlineData(Heal, 2f, -1, "+ 2 HP/s", "hot 2.5 2 0.3 0")]
    public void A_shield_or_heal_reaches_the_living_hero_at_once_with_its_floating_text(EnergyWeaponOutputType output, float healDuration,
        double shieldApplied, string text, string calls)
    {
        _rig.Hero.ShieldApplied = shieldApplied;
        var weapon = Weapon(output, output == Heal && healDuration > 0f ? 2f : 10f);
        weapon.HealDuration = healDuration;
        Controller.ApplyHeroPayloadInstantly(EnergyPuzzleV2Controller.BuildCarrierPayload(weapon));
        Assert.Equal(calls, string.Join("|", _rig.Hero.Calls));
        Assert.Equal([text], _rig.Driver.Texts);

        // The one text left is from the first call, so a dead hero adds none.
        _rig.Hero.IsAlive = false;
        Controller.ApplyHeroPayloadInstantly(EnergyPuzzleV2Controller.BuildCarrierPayload(weapon));
        Assert.Single(_rig.Driver.Texts);
    }

    [Fact]
    public void A_refused_shield_still_reflects_but_shows_nothing()
    {
        // The hero reports 0 applied. The reflect call does not depend on that result, but the
        // text does.
        _rig.Hero.ShieldApplied = 0;
        Controller.ApplyHeroPayloadInstantly(EnergyPuzzleV2Controller.BuildCarrierPayload(Weapon(Shield)));
        Assert.Equal(["shield 15 5", "reflect 0.2 0"], _rig.Hero.Calls);
        Assert.Empty(_rig.Driver.Texts);
    }

    [Fact]
    public void A_heal_over_time_of_nothing_shows_no_rate()
    {
        // The weapon keeps its HealDuration of 2, so this takes the heal over time path with a
        // rate of 0 * 1.25 = 0.
        var weapon = Weapon(Heal, 0f);
        Controller.ApplyHeroPayloadInstantly(EnergyPuzzleV2Controller.BuildCarrierPayload(weapon));
        Assert.Empty(_rig.Driver.Texts);
    }

    [Fact]
    public void A_speed_boost_picks_a_source_feeding_another_weapon_then_one_feeding_any_then_any_source()
    {
        var rig = new ControllerRig(stage: 2);
        var controller = rig.Controller;
        // The up source (Water, entering (4,2)) feeds the booster below it; the down source (Fire) feeds nothing.
        rig.Pipe(4, 2, BlockUnitType.PathPipeStraight, BlockDirection.Down);
        // The booster is the only fed weapon, so no source feeds another one. The pick falls to
        // the second choice, a source that feeds any weapon, even the booster itself.
        int booster = rig.AddWeapon("Single1_1U", 3, 2, Water, output: SourceSpeedBoost);
        var boosterWeapon = rig.Board.GetWeaponByChannel(booster)!;
        Assert.Equal("source_up", controller.PickSpeedBoostTargetSource(boosterWeapon)!.Id);

        // A Fire weapon fed by the down source is another weapon: the down source is the only first choice.
        rig.Pipe(0, 2, BlockUnitType.PathPipeStraight, BlockDirection.Down);
        rig.AddWeapon("Single1_1D", 1, 2, Fire);
        // The seed makes the draws repeatable. Eight picks in a row show that source_up, still
        // feeding the booster, is no longer in the draw.
        Rng.Seed(3);
        for (int i = 0; i < 8; i++)
            Assert.Equal("source_down", controller.PickSpeedBoostTargetSource(boosterWeapon)!.Id);

        // With nothing fed, any source with an element may be drawn.
        rig.Grid.Pieces.Clear();
        rig.Grid.Drop();
        // Forty draws over four sources give each one ample chance to appear, so a count of 4
        // means none is left out.
        var drawn = Enumerable.Range(0, 40).Select(_ => controller.PickSpeedBoostTargetSource(boosterWeapon)!.Id).ToHashSet();
        Assert.Equal(4, drawn.Count);
        rig.Dispose();
    }

    [Fact]
    public void A_speed_boost_emission_without_carriers_boosts_its_source_at_once()
    {
        int channel = _rig.FedWeapon(maxEnergy: 1f, output: SourceSpeedBoost);
        var weapon = Controller.Board.GetWeaponByChannel(channel)!;
        weapon.OutputValue = 1f;
        weapon.SourceSpeedDuration = 4f;
        Controller.HandleStartBattle();
        // Energy is set to the maximum of 1 after the battle has started, so the next tick finds a
        // full weapon and emits.
        weapon.CurrentEnergy = 1f;
        Controller.TickFrame(0.1f);
        var source = Controller.Board.Sources[0];
        // The timer still reads the full 4 after a tick of 0.1, so the tick that grants the boost
        // does not also run it down.
        Assert.Equal((0.5f, 4f), (source.SpeedBoostMultiplier, source.SpeedBoostTimer));
        Assert.Empty(_rig.Bag.Items);
    }
}
