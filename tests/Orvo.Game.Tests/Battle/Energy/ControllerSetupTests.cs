/*
 * Checks when the controller builds, rebuilds or gives up its board, and what a phase change
 * resets. Configure chooses the stage and whether the runtime is wanted; a wanted build that
 * failed is tried again when a phase begins. The tests watch the runtime flag, the phase, the log
 * and the grid's listener count. Several change a controller setting first and then configure
 * again, because the setting is taken up at set-up.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class ControllerSetupTests : IDisposable
{
    readonly ControllerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    EnergyPuzzleV2Controller Controller => _rig.Controller;

    [Fact]
    public void A_stage_below_one_builds_stage_one_at_the_grid_size_whatever_the_table_says()
    {
        // The table gives stage 1 as 5x5, so a 7x6 grid shows which size wins.
        var rig = new ControllerRig(rows: 7, cols: 6);
        rig.Controller.Configure(0, true);
        Assert.True(rig.Controller.IsRuntimeEnabled);
        Assert.Equal(1, rig.Controller.ConfigStageId);
        Assert.Equal((7, 6), (rig.Board.Rows, rig.Board.Cols));
        // The entry follows the real grid size: the middle of 7 rows is 7 / 2 = 3.
        Assert.Equal(new EnergyCell(3, 0), Assert.Single(rig.Board.Sources).EntryCell);
        // Dispose of the class covers only _rig, so this second rig is released here.
        rig.Dispose();
    }

    [Fact]
    public void Repeated_builds_keep_one_grid_subscription_on_the_current_grid_and_turning_the_runtime_off_drops_it()
    {
        Controller.SetupFromGamePlay(null, _rig.Grid);
        Controller.SetupFromGamePlay(null, _rig.Grid);
        Assert.Equal(1, _rig.Grid.DropListeners);
        var other = new FakeGrid(5, 5);
        Controller.SetupFromGamePlay(null, other);
        // Moving to another grid must release the old one, or drops there would still reach the
        // controller.
        Assert.Equal((0, 1), (_rig.Grid.DropListeners, other.DropListeners));
        Controller.SetupFromGamePlay(null, _rig.Grid);
        Controller.Configure(1, false);
        Assert.False(Controller.IsRuntimeEnabled);
        Assert.Equal(0, _rig.Grid.DropListeners);
        // The runtime was turned off on request, so a new phase does not bring it back, unlike
        // after a failed build.
        Controller.HandlePrepareWave();
        Assert.False(Controller.IsRuntimeEnabled);
        Assert.False(Controller.TryAddWeapon(TestBoard.WeaponModel("Single1_1L", 0, 0, Water), out _));
    }

    [Fact]
    public void Without_port_setups_every_prepare_tries_the_build_again_and_logs_it_again()
    {
        Controller.WeaponPortSetupDatabase = null;
        Controller.Configure(1, true);
        Controller.HandlePrepareWave();
        Controller.HandleStartBattle();
        Assert.False(Controller.IsRuntimeEnabled);
        // The battle does not start without a board, so the phase stays at Prepare.
        Assert.Equal(EnergyPuzzlePhase.Prepare, Controller.Phase);
        // One entry each from Configure, HandlePrepareWave and HandleStartBattle.
        Assert.Equal(3, _rig.Log.Count("EnergyPuzzleV2 build failed: missing weapon port setup database."));
        Controller.WeaponPortSetupDatabase = TestBoard.Setups;
        // With the setups back, this single call both builds the board and enters battle.
        Controller.HandleStartBattle();
        Assert.Equal(EnergyPuzzlePhase.Battle, Controller.Phase);
    }

    [Fact]
    public void A_stage_without_a_table_row_leaves_the_controller_unbuilt_with_a_warning()
    {
        Controller.Configure(42, true);
        Assert.False(Controller.IsRuntimeEnabled);
        Assert.True(_rig.Log.Contains("EnergyPuzzleV2 build failed: missing CSV config for stage=42."));
    }

    [Fact]
    public void A_new_prepare_phase_empties_the_weapons_and_a_connected_one_is_on_again_at_once()
    {
        int channel = _rig.FedWeapon();
        Controller.HandleStartBattle();
        // Set by hand to half of the maximum of 10, so the reset is visible without running the
        // flow.
        Controller.Board.GetWeaponByChannel(channel)!.CurrentEnergy = 5f;
        Controller.HandlePrepareWave();
        var weapon = Controller.Board.GetWeaponByChannel(channel)!;
        Assert.Equal(0f, weapon.CurrentEnergy);
        // Emptying the energy does not cut the connection, so the weapon is on without a tick or a
        // new drop.
        Assert.True(weapon.IsOn);
        Assert.Equal([channel], _rig.Hero.Channels);
    }

    [Fact]
    public void Orbs_and_carriers_in_flight_vanish_when_a_phase_begins()
    {
        var orbs = new FakeOrbPool();
        var carriers = new FakeCarrierPool();
        Controller.PulseOrbPool = orbs;
        Controller.CarrierPool = carriers;
        // Configured again after the pools are set, so that they receive their Setup call; LandAll
        // needs the callback from it.
        Controller.Configure(1, true);
        // A maximum of 1 lets the landed energy fill the weapon, so the next short tick launches a
        // carrier.
        _rig.FedWeapon(maxEnergy: 1f);
        Controller.HandleStartBattle();
        Controller.TickFrame(0.6f);
        Controller.TickFrame(0.6f);
        Assert.NotEmpty(orbs.InFlight);
        orbs.LandAll();
        Controller.TickFrame(0.1f);
        Assert.Single(carriers.InFlight);
        Controller.TickFrame(0.9f);
        Controller.HandlePrepareWave();
        Assert.Empty(orbs.InFlight);
        Assert.Empty(carriers.InFlight);
        // A carrier cleared in flight must not hand over its ammo.
        Assert.Empty(_rig.Bag.Items);
    }

    [Fact]
    public void A_flow_step_of_zero_is_refused_at_set_up_for_the_default()
    {
        Controller.FlowTickSeconds = 0f;
        Controller.Configure(1, true);
        // Set-up overwrites the bad value in the property itself and logs one error.
        Assert.Equal(EnergyPuzzleV2Controller.DefaultFlowTickSeconds, Controller.FlowTickSeconds);
        Assert.Single(_rig.Log.Errors);
        Controller.HandleStartBattle();
        Controller.TickFrame(0.35f);
        // Of the 0.35 seconds, whole flow steps use up 0.3, and the remaining 0.05 stays on the
        // timer for the next frame.
        Assert.Equal(0.05f, Controller.FlowTimer, 4);
    }

    [Fact]
    public void A_grid_pipe_beyond_the_board_stays_off_it()
    {
        // Only the grid grows; the board was built with 5 rows and is not rebuilt by a drop.
        _rig.Grid.Rows = 6;
        _rig.Pipe(5, 0, BlockUnitType.PathPipeStraight).Pipe(4, 0, BlockUnitType.PathPipeStraight);
        Assert.Equal(5, _rig.Board.Rows);
        // Row 4 is the last one on the board, so the extra piece does not stop valid ones from
        // being taken over.
        Assert.True(_rig.Board.HasPipeAt(new EnergyCell(4, 0)));
        Assert.Null(_rig.Board.GetPipe(new EnergyCell(5, 0)));
        // The piece outside still gets a look, and it is the unlit one.
        Assert.Equal((false, None), _rig.Grid.Looks[(5, 0)]);
    }
}
