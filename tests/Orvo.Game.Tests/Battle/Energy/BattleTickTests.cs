/*
 * Feeds frame times to the energy controller and checks the steps, pulses and emissions that come
 * out. TickFrame collects time in FlowTimer and spends it in steps of 0.1 seconds; the steps
 * advance the source timers, a pulse brings energy to the weapons in the flow, and a weapon with a
 * full charge puts emissions in the bag. HandleStartBattle must come before the first frame that
 * should count. Fake pools catch the energy or the emission on its way, and the speed boost tests
 * work on a source without running frames.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle;
using static Orvo.Game.Data.EnergyElementType;

namespace Orvo.Game.Tests.Battle.Energy;

/// The battle tick on stage 1 (a Water source entering (2,0) from the left), without orb or carrier pools
/// unless a test sets them: pulse energy then lands at once and emissions reach the bag in the same step.
public sealed class BattleTickTests : IDisposable
{
    readonly ControllerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    EnergyPuzzleV2Controller Controller => _rig.Controller;

    [Fact]
    public void A_long_frame_runs_whole_steps_keeps_the_rest_and_stops_at_the_cap()
    {
        _rig.FedWeapon();
        Controller.HandleStartBattle();
        // Three steps of 0.1 fit into 0.35, which leaves 0.05 in FlowTimer and puts 0.3 on the
        // source timer.
        Controller.TickFrame(0.35f);
        Assert.Equal(0.05f, Controller.FlowTimer, 4);
        Assert.Equal(0.3f, Controller.SourcePulseTimers[0], 4);

        // A stalled frame of five seconds runs ten steps; the rest of its time is dropped.
        Controller.TickFrame(5f);
        // Ten steps take the timer from 0.3 to 1.3, and the pulse takes one interval of 1 off it.
        Assert.Equal(1.3f - 1f, Controller.SourcePulseTimers[0], 4);
        Assert.InRange(Controller.FlowTimer, 0f, 0.1f);
    }

    [Fact]
    public void Nothing_advances_while_paused_or_outside_the_battle_phase()
    {
        _rig.FedWeapon();
        // Time before the start is ignored, not saved up for the first battle frame.
        Controller.TickFrame(1f);
        Assert.Equal(0f, Controller.FlowTimer);
        Controller.HandleStartBattle();
        using var battle = new BattleWorld();
        // The pause belongs to the battle manager and not to the controller, so the test needs a
        // BattleWorld here.
        battle.Manager.IsPause = true;
        Controller.TickFrame(1f);
        Assert.Equal(0f, Controller.FlowTimer);
        Assert.Equal(0f, Controller.SourcePulseTimers[0]);
    }

    /// <summary>
    /// A pulse gives 1 energy to each fed port and the charge is 2, so one port needs two pulses
    /// and two ports need one.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_weapon_emits_once_its_ports_gathered_its_charge(bool twoPorts, int pulsesPerEmission)
    {
        // A Domino2 with ports Left and Right at (2,1)-(2,2); with two ports a ring of pipes brings the source
        // round to its right side as well.
        _rig.Pipe(2, 0, BlockUnitType.PathPipeTee, BlockDirection.Right);
        if (twoPorts)
        {
            _rig.Pipe(1, 0, BlockUnitType.PathPipeCorner, BlockDirection.Right)
                .Pipe(1, 1, BlockUnitType.PathPipeStraight).Pipe(1, 2, BlockUnitType.PathPipeStraight)
                .Pipe(1, 3, BlockUnitType.PathPipeCorner, BlockDirection.Up)
                .Pipe(2, 3, BlockUnitType.PathPipeCorner, BlockDirection.Left);
        }
        _rig.AddWeapon(twoPorts ? "Domino2_2LR" : "Domino2_1L", 2, 1, Water, twoPorts ? Water : None, maxEnergy: 2f);
        Controller.HandleStartBattle();
        // Checked before time runs, so that a missing emission later points to the energy count
        // and not to pipes that do not reach the weapon.
        Assert.True(Controller.Board.Weapons[0].IsOn);
        for (int pulse = 1; pulse <= 4; pulse++)
        {
            // The two frames make 1.1 seconds, enough for one pulse. A single frame of that length
            // would run into the cap of ten steps and lose the rest.
            Controller.TickFrame(0.55f);
            Controller.TickFrame(0.55f);
            // Integer division: after pulses 1 to 4 the bag holds 0, 1, 1, 2 items with one port
            // and 1, 2, 3, 4 with two.
            Assert.Equal(pulse / pulsesPerEmission, _rig.Bag.Items.Count);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_minute_of_uneven_frames_gives_the_same_emissions_at_any_frame_rate(int fps)
    {
        _rig.FedWeapon(maxEnergy: 2f);
        Controller.HandleStartBattle();
        Rng.Seed(fps);
        float elapsed = 0f;
        while (elapsed < 60f)
        {
            // A frame is at most 1.5 / 30 = 0.05 seconds, so the step cap drops no time here. The
            // minimum trims the last frame to end at 60.
            float frame = Math.Min(Rng.Range(0.5f, 1.5f) / fps, 60f - elapsed);
            Controller.TickFrame(frame);
            elapsed += frame;
        }
        // A pulse a second, two pulses an emission: 30 in the minute, give or take the last step's rounding.
        Assert.InRange(_rig.Bag.Items.Count, 29, 30);
    }

    [Fact]
    public void Orb_energy_lands_between_steps_and_only_on_a_weapon_still_on()
    {
        var orbs = new FakeOrbPool();
        Controller.PulseOrbPool = orbs;
        Controller.Configure(1, true);
        int channel = _rig.FedWeapon(maxEnergy: 1f);
        Controller.HandleStartBattle();
        // Together the two frames pass the pulse at 1 second once, and each stays below the step
        // cap.
        Controller.TickFrame(0.6f);
        Controller.TickFrame(0.6f);
        var weapon = Controller.Board.GetWeaponByChannel(channel)!;
        var orb = Assert.Single(orbs.InFlight);
        Assert.Equal((channel, 0, 1f, 4), orb);
        // The energy is still on the orb; the weapon gets it only at the landing.
        Assert.Equal(0f, weapon.CurrentEnergy);
        orbs.LandAll();
        Assert.Equal(1f, weapon.CurrentEnergy);
        // A landing only fills the weapon. Emitting is the work of a step, so the bag stays empty
        // until the next frame.
        Assert.Empty(_rig.Bag.Items);
        Controller.TickFrame(0.1f);
        Assert.Single(_rig.Bag.Items);

        // Brings the total to 2.2 seconds, past the second pulse, so a new orb is in flight.
        Controller.TickFrame(0.9f);
        Assert.Single(orbs.InFlight);
        // The weapon turns its port away while the orb flies.
        Controller.Board.TryRotateWeapon(channel, clockwise: true);
        // Works out again which weapons are on, so the landing meets the turned weapon without a
        // step in between.
        EnergyFlowSolver.EvaluatePortFlow(Controller.Board);
        orbs.LandAll();
        Assert.Equal(0f, weapon.CurrentEnergy);
    }

    [Fact]
    public void A_weapon_holding_several_charges_emits_them_all_in_one_step_and_keeps_the_rest()
    {
        int channel = _rig.FedWeapon(maxEnergy: 1f);
        Controller.HandleStartBattle();
        // Set by hand so that no pulse is needed; the single step below is far short of one. 3.5
        // holds three charges of 1 and leaves 0.5.
        Controller.Board.GetWeaponByChannel(channel)!.CurrentEnergy = 3.5f;
        Controller.TickFrame(0.1f);
        Assert.Equal(3, _rig.Bag.Items.Count);
        Assert.Equal(0.5f, Controller.Board.GetWeaponByChannel(channel)!.CurrentEnergy, 4);
    }

    [Fact]
    public void A_weapon_out_of_the_flow_keeps_its_energy_and_emits_nothing()
    {
        // No pipe leads to (4,4). With 2 energy and a charge of 1, a weapon in the flow would emit
        // twice.
        int channel = _rig.AddWeapon("Single1_1L", 4, 4, Water, maxEnergy: 1f);
        Controller.HandleStartBattle();
        Controller.Board.GetWeaponByChannel(channel)!.CurrentEnergy = 2f;
        Controller.TickFrame(0.1f);
        Assert.Empty(_rig.Bag.Items);
        Assert.Equal(2f, Controller.Board.GetWeaponByChannel(channel)!.CurrentEnergy);
    }

    [Fact]
    public void A_refused_carrier_warns_and_the_emission_is_lost()
    {
        // With a carrier pool set, an emission travels by carrier. When the pool refuses one, the
        // emission must not go straight to the bag instead.
        var carriers = new FakeCarrierPool { Refuse = true };
        Controller.CarrierPool = carriers;
        int channel = _rig.FedWeapon(maxEnergy: 1f);
        Controller.HandleStartBattle();
        Controller.Board.GetWeaponByChannel(channel)!.CurrentEnergy = 1f;
        Controller.TickFrame(0.1f);
        Assert.Empty(_rig.Bag.Items);
        Assert.True(_rig.Log.Contains("[EnergyPuzzleV2] Failed to spawn energy projectile carrier for weaponId='W'."));
    }

    /// <summary>
    /// The interval is 1 / (1 + boost): 0.5 gives 1 / 1.5 = 2/3 and 9 gives exactly 0.1. A boost of
    /// 20 would give about 0.048 and is held at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f / 3f)]
    [InlineData(9f, 0.1f)]
    [InlineData(20f, 0.1f)]
    public void A_speed_boost_shortens_the_pulse_interval_down_to_a_tenth(float boost, float interval)
    {
        var source = Controller.Board.Sources[0];
        Controller.ApplySourceSpeedBoost(source, boost, 10f);
        Assert.Equal(interval, EnergyPuzzleV2Controller.GetPulseInterval(source), 4);
    }

    [Fact]
    public void Of_two_boosts_the_stronger_and_the_longer_each_win_and_the_boost_ends_with_its_timer()
    {
        var source = Controller.Board.Sources[0];
        Controller.ApplySourceSpeedBoost(source, 1f, 3f);
        // The multiplier shortens the interval, so the smaller one is the stronger: boost 1 gives
        // 0.5 and boost 0.5 gives about 0.667. This call loses on strength but wins on time, which
        // leaves the strong boost running for 10 seconds.
        Controller.ApplySourceSpeedBoost(source, 0.5f, 10f);
        Assert.Equal((0.5f, 10f), (source.SpeedBoostMultiplier, source.SpeedBoostTimer));
        // A boost of zero is ignored as a whole, its longer time included.
        Controller.ApplySourceSpeedBoost(source, 0f, 20f);
        Assert.Equal(10f, source.SpeedBoostTimer);
        Controller.TickSourceSpeedBoosts(10f);
        Assert.Equal((1f, 0f), (source.SpeedBoostMultiplier, source.SpeedBoostTimer));
    }
}
