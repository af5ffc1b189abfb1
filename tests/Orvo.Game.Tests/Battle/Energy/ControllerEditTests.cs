/*
 * Drives the controller's editing and query calls as the game would and checks both the answers
 * and the side effects on the board, hero and grid. Pieces are placed through the rig, whose grid
 * drop makes the board follow the grid. Edits are refused during battle unless the lock is lifted,
 * while previews answer without changing the board. A refused call returns false and gives neutral
 * out values.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class ControllerEditTests : IDisposable
{
    /// <summary>
    /// Built anew for each test, already configured for stage 1 with an empty grid.
    /// </summary>
    readonly ControllerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    EnergyPuzzleV2Controller Controller => _rig.Controller;

    [Fact]
    public void In_battle_the_lock_refuses_edits_but_previews_still_answer_and_the_showcase_mode_lifts_it()
    {
        int channel = _rig.FedWeapon();
        Controller.HandleStartBattle();
        // The dump is taken after battle starts, so a later difference could come only from the
        // refused edits.
        string before = BoardDump.Of(_rig.Board);
        Assert.False(Controller.TryMoveWeapon(channel, new EnergyCell(0, 3)));
        Assert.False(Controller.TryAddWeapon(TestBoard.WeaponModel("Single1_1L", 0, 0, Water), out _));
        Assert.Equal(before, BoardDump.Of(_rig.Board));
        // The return value says that the preview could be worked out; isOn says whether the weapon
        // would be fed. Nothing feeds (0,3), so the answer is true with isOn false.
        Assert.True(Controller.TryEvaluateWeaponRelayoutPreviewState(channel, new EnergyCell(0, 3), 0, out bool isOn));
        Assert.False(isOn);

        _rig.Driver.IsCPI = true;
        Assert.True(Controller.TryMoveWeapon(channel, new EnergyCell(0, 3)));
        // The lock setting is cleared before IsCPI goes back to false, so the next move succeeds
        // because of the setting alone.
        Controller.LockPipeInputDuringBattle = false;
        _rig.Driver.IsCPI = false;
        Assert.True(Controller.TryMoveWeapon(channel, new EnergyCell(2, 1)));
    }

    [Fact]
    public void A_refused_add_gives_no_channel_and_leaves_the_hero_alone_while_a_good_one_resyncs_it()
    {
        // Only the change in this count matters, so syncs made during set-up do not disturb the
        // test.
        int syncs = _rig.Hero.ChannelSyncs;
        // Cell (9,9) lies outside the 5x5 board.
        Assert.False(Controller.TryAddWeapon(TestBoard.WeaponModel("Single1_1L", 9, 9, Water), out int refused));
        // Zero stands for no channel, so a placed weapon must not be given it.
        Assert.Equal(0, refused);
        Assert.Equal(syncs, _rig.Hero.ChannelSyncs);
        int channel = _rig.AddWeapon("Single1_1L", 0, 0, Water);
        Assert.Equal(syncs + 1, _rig.Hero.ChannelSyncs);
        Assert.Equal([channel], _rig.Hero.Channels);
        Assert.True(Controller.TryRemoveWeapon(channel));
        Assert.Empty(_rig.Hero.Channels);
    }

    [Fact]
    public void Required_pipe_sides_list_the_source_entry_then_the_waiting_ports()
    {
        // A weapon above the left source's entry cell (2,0) with its port facing down waits on that cell's Up.
        _rig.AddWeapon("Single1_1D", 3, 0, Water);
        var sides = new List<EnergySide>();
        Assert.True(Controller.CollectRequiredPipeSides(2, 0, sides));
        Assert.Equal([EnergySide.Left, EnergySide.Up], sides);
        // The weapon's own cell is blocked, while the entry cell stays open to a pipe even though
        // two sides are waiting on it.
        Assert.True(Controller.IsCellBlockedForPathPipe(3, 0));
        Assert.False(Controller.IsCellBlockedForPathPipe(2, 0));
    }

    [Fact]
    public void Queries_answer_for_placed_pieces_and_refuse_with_neutral_values_otherwise()
    {
        int channel = _rig.FedWeapon();
        Assert.True(Controller.TryGetWeaponAtCell(new EnergyCell(2, 1), out int found));
        Assert.Equal(channel, found);
        Assert.True(Controller.TryGetWeaponState(channel, out bool isOn) && isOn);
        Assert.True(Controller.TryGetWeaponPortActive(channel, 0, out bool active) && active);
        // The weapon has a single port, so index 1 is out of range and is refused without
        // throwing.
        Assert.False(Controller.TryGetWeaponPortActive(channel, 1, out _));
        Assert.True(Controller.TryGetWeaponIdAndStar(channel, out string id, out int star));
        Assert.Equal(("W", 1), (id, star));

        // The list starts with a stale entry, so finding it empty later proves that collecting
        // clears it even when the runtime is off.
        var entries = new List<EnergyPuzzleV2Controller.EnergyWeaponMergeEntry> { default };
        Controller.Configure(1, false);
        Controller.CollectWeaponMergeEntries(entries);
        Assert.Empty(entries);
        Assert.Empty(Controller.GetMergeCandidateWorldPositions(channel));
        Assert.False(Controller.TryGetWeaponIdAndStar(channel, out id, out star));
        // The star falls back to 1, not 0.
        Assert.Equal(("", 1), (id, star));
        Assert.False(Controller.TryGetWeaponAtCell(new EnergyCell(2, 1), out found));
        Assert.Equal(0, found);
    }

    [Fact]
    public void A_dropped_grid_pipe_lights_up_and_a_pipe_preview_on_the_grid_answers_with_its_element()
    {
        _rig.Pipe(2, 0, BlockUnitType.PathPipeStraight);
        // The drop alone updates the look: the pipe stands on the source's entry cell and takes
        // its element.
        Assert.Equal((true, Water), _rig.Grid.Looks[(2, 0)]);
        Assert.True(Controller.TryEvaluatePipePreviewState(2, 1, BlockUnitType.PathPipeCrossover, BlockDirection.Left, out bool isOn, out var element));
        Assert.Equal((true, Water), (isOn, element));
        // A weapon is not a pipe type, so the preview has no answer, unlike a pipe that would
        // merely stay off.
        Assert.False(Controller.TryEvaluatePipePreviewState(2, 1, BlockUnitType.EnergyWeapon, BlockDirection.Left, out isOn, out element));
        Assert.False(_rig.Board.HasPipeAt(new EnergyCell(2, 1)));

        _rig.Pipe(2, 1, BlockUnitType.PathPipeCrossover);
        // A two-lane pipe reports each lane separately. Water from the left runs through lane 0,
        // and lane 1 has no feed.
        Assert.Equal((Water, None), _rig.Grid.DualLooks[(2, 1)]);
    }
}
