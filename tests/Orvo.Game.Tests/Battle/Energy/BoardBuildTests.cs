/*
 * Builds boards from small layouts and checks what the build accepts, corrects or refuses.
 * TestBoard collects pipes, weapons and sources, a test may still change its Model, and Build
 * turns that into a runtime board. Bad entries are dropped one at a time with a log line while the
 * rest of the board is built, but a missing model or port setup database stops the build before it
 * touches the board. Log lines are read from the TestGame host. The last test works on pipe cells
 * alone, without a board.
 */
using Orvo.Engine.Logging;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;
using static Orvo.Game.Data.EnergySide;
using P = Orvo.Game.Data.EnergyPipeShape;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class BoardBuildTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_board_of_no_size_builds_as_one_cell()
    {
        // Each dimension is raised to at least 1 on its own, so both 0 and -3 end as 1.
        var board = new TestBoard(0, -3).Build();
        Assert.Equal((1, 1), (board.Rows, board.Cols));
        Assert.False(board.HasPipeAt(new EnergyCell(0, 0)));
    }

    [Fact]
    public void A_refused_weapon_is_skipped_with_a_warning_and_still_uses_up_its_channel()
    {
        var board = new TestBoard(3, 3)
            .Pipe(1, 1, P.Straight)
            .Weapon("Single1_1L", 0, 0, Water).Weapon("Single1_1L", 1, 1, Water, id: "OnPipe").Weapon("Single1_1L", 2, 2, Water)
            .Build();
        // Channels follow the place in the layout: the second weapon is refused for the pipe under
        // it, and the third still gets channel 3 and not 2.
        Assert.Equal([1, 3], board.Weapons.Select(w => w.ChannelId));
        Assert.True(_game.Host.LogLines.Contains("Weapon 'OnPipe' ignored due to invalid placement."));
        Assert.True(board.HasPipeAt(new EnergyCell(1, 1)));
    }

    [Fact]
    public void A_port_setup_of_two_ports_for_a_weapon_of_one_element_is_refused_and_leaves_no_cells()
    {
        // The setup has ports Left and Right, but the second port element is left at None, so the
        // weapon counts as having one. The mismatch is found before any cell is taken.
        var board = new TestBoard(3, 3).Weapon("Domino2_2LR", 0, 0, Water, id: "Pair").Build();
        Assert.Empty(board.Weapons);
        Assert.False(board.IsWeaponOccupied(new EnergyCell(0, 0)));
        Assert.Equal("Weapon 'Pair' ignored because PortSetupId='Domino2_2LR' has 2 ports, but weapon config expects 1.", Assert.Single(_game.Host.LogLines.Errors).Message);
    }

    [Fact]
    public void Ids_of_templates_follow_the_weapon_id_and_one_kind_makes_no_explosion()
    {
        var board = new TestBoard(1, 2).Weapon("Single1_1L", 0, 0, Water, id: "FuelTank").Weapon("Single1_1L", 0, 1, Water, id: "Gun").Build();
        // The prefab id is the weapon id itself, and the projectile id adds a suffix. FuelTank
        // gets an empty explosion id where Gun gets one with a suffix.
        Assert.Equal(("FuelTank", "FuelTank_proj", ""), (board.Weapons[0].WeaponPrefabId, board.Weapons[0].ProjectileId, board.Weapons[0].ExplosionId));
        Assert.Equal("Gun_expl", board.Weapons[1].ExplosionId);
    }

    [Fact]
    public void Sources_off_the_board_or_without_element_are_ignored_and_the_rest_keep_their_pulse_in_range()
    {
        var layout = new TestBoard(3, 3).Source(Water, 5, 0, Left).Source(None, 1, 0, Left).Source(Fire, 1, 2, Right, energyPerPulse: -2f);
        // The third source is valid apart from its numbers. Its cooldown of 0 is raised to 0.01
        // and its energy of -2 to 0, so it stays on the board with a usable pulse.
        layout.Model.Sources[2].PulseCooldown = 0f;
        var board = layout.Build();
        var source = Assert.Single(board.Sources);
        Assert.Equal((Fire, 0.01f, 0f, 1f, 0f), (source.Element, source.PulseCooldown, source.EnergyPerPulse, source.SpeedBoostMultiplier, source.SpeedBoostTimer));
        Assert.True(_game.Host.LogLines.Contains("Energy source 'source_Left' ignored. Entry cell out of board."));
        Assert.True(_game.Host.LogLines.Contains("Energy source 'source_Left' ignored. Element is None."));
    }

    [Fact]
    public void Pipes_off_the_board_are_ignored_with_a_warning()
    {
        // The first pipe lies on row 2 of a board with rows 0 and 1. The other two share a cell,
        // and the later one, the corner, wins.
        var board = new TestBoard(2, 2).Pipe(2, 0, P.Straight).Pipe(0, 0, P.Straight).Pipe(0, 0, P.Corner).Build();
        Assert.True(_game.Host.LogLines.Contains("Pipe at [2,0] ignored."));
        Assert.Equal(P.Corner, board.GetPipe(new EnergyCell(0, 0))!.Shape);
    }

    [Fact]
    public void A_build_without_model_or_port_setups_logs_and_keeps_the_board_as_it_was()
    {
        var board = new TestBoard(3, 3).Source(Water, 1, 0, Left).Pipe(1, 0, P.Straight).Weapon("Single1_1L", 1, 1, Water).Build();
        // Both calls run on a board that is already filled, so a build that cleared it before
        // checking its arguments would change this dump.
        string before = BoardDump.Of(board);
        board.Build(null, TestBoard.Setups);
        board.Build(new TestBoard(5, 5).Model, null);
        Assert.Equal(before, BoardDump.Of(board));
        Assert.Equal(["EnergyPuzzleV2 build failed: missing stage config.", "EnergyPuzzleV2 build failed: missing weapon port setup database."],
            _game.Host.LogLines.Errors.Select(e => e.Message));
        // The board still holds the port setups it was built with, so its weapons can move.
        Assert.True(board.TryMoveWeapon(1, new EnergyCell(2, 2)));
    }

    [Fact]
    public void Hero_channels_list_the_projectile_weapons_in_board_order_with_their_stats_in_range()
    {
        var layout = new TestBoard(1, 3).Weapon("Single1_1L", 0, 0, Water).Weapon("Single1_1L", 0, 1, Water).Weapon("Single1_1L", 0, 2, Water);
        // The first weapon's attack speed of 0 is raised to 0.01 and its reload count of 0 to 1.
        // The second heals, so it is left out, but the third keeps channel 3.
        layout.Model.Weapons[0].AttackSpeed = 0f;
        layout.Model.Weapons[0].ReloadCount = 0;
        layout.Model.Weapons[1].OutputType = EnergyWeaponOutputType.Heal;
        var board = layout.Build();
        // The list starts with an old entry to show that the method empties it before filling it.
        var channels = new List<HeroWeaponChannelDescriptor> { new() };
        board.BuildHeroChannels(channels);
        Assert.Equal([(1, "W1", 0.01f, 1), (3, "W3", 1f, 1)], channels.Select(c => (c.ChannelId, c.WeaponPrefabId, c.AttackSpeed, c.ReloadCount)));
    }

    [Fact]
    public void Marking_keeps_the_first_element_of_a_single_lane_pipe_and_of_each_lane()
    {
        // A cross has one lane for its four sides, so the Fire that came in first stays and the
        // later Water is not taken.
        var cross = new EnergyPipeCellRuntime();
        cross.SetPipe(P.Cross, 0, false);
        cross.TrySetElementByInSide(Left, Fire);
        cross.TrySetElementByInSide(Up, Water);
        Assert.Equal((true, Fire), (cross.IsEnergized, cross.EnergizedElement));

        var crossover = new EnergyPipeCellRuntime();
        crossover.SetPipe(P.Crossover, 1, false);
        // None does not count as an element: the call returns false and leaves the lane free for
        // the Water below.
        Assert.False(crossover.TrySetElementByInSide(Left, None));
        crossover.TrySetElementByInSide(Up, Fire);
        crossover.TrySetElementByInSide(Down, Earth);
        crossover.TrySetElementByInSide(Left, Water);
        // At one turn the lane of Up and Down is lane 0.
        Assert.Equal((Fire, Water, Fire), (crossover.LaneElement0, crossover.LaneElement1, crossover.EnergizedElement));
    }
}
