/*
 * Checks that the energy board survives a growing grid. A snapshot is captured against the old
 * board, the fake grid moves its pieces, and applying the snapshot rebuilds sources, weapons,
 * chips and pulse timers at their shifted cells. The helpers run these steps in that order, and
 * tests that need to change the snapshot call them one by one. The stage 2 board used here has 5
 * by 5 cells and four sources.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using static Orvo.Game.Data.EnergyElementType;

namespace Orvo.Game.Tests.Battle.Energy;

/// The driver's order: capture, the grid grows and moves its pieces, apply.
public sealed class ExpansionTests : IDisposable
{
    readonly ControllerRig _rig = new(stage: 2);

    public void Dispose() => _rig.Dispose();

    EnergyPuzzleV2Controller Controller => _rig.Controller;

    /// <summary>
    /// For captures that must succeed; tests of a refusal call TryCaptureExpansionSnapshot
    /// themselves.
    /// </summary>
    EnergyPuzzleV2Controller.GridExpansionSnapshot Capture(int rows, int cols, int rowOffset, int colOffset)
    {
        Assert.True(Controller.TryCaptureExpansionSnapshot(rows, cols, rowOffset, colOffset, out var snapshot));
        return snapshot!;
    }

    // The grid's own expansion: every piece moves by the offsets.
    void ExpandGrid(int rows, int cols, int rowOffset, int colOffset)
    {
        // The moved pieces are collected before the clear, since writing shifted keys into the
        // live dictionary could overwrite pieces not yet moved.
        var moved = _rig.Grid.Pieces.ToDictionary(p => (p.Key.Row + rowOffset, p.Key.Col + colOffset), p => p.Value);
        _rig.Grid.Pieces.Clear();
        foreach (var (cell, piece) in moved)
            _rig.Grid.Pieces[cell] = piece;
        (_rig.Grid.Rows, _rig.Grid.Columns) = (rows, cols);
    }

    bool Expand(int rows, int cols, int rowOffset, int colOffset)
    {
        var snapshot = Capture(rows, cols, rowOffset, colOffset);
        ExpandGrid(rows, cols, rowOffset, colOffset);
        return Controller.ApplyExpansionSnapshot(snapshot);
    }

    [Fact]
    public void Sources_move_with_the_cells_along_their_edge_and_the_edge_moves_out()
    {
        Assert.True(Expand(6, 6, 1, 0));
        // Along its edge a source moves by the offset, across it to the new edge. With a row
        // offset of 1, source_left goes to row 3 and stays in column 0; source_up goes to the new
        // top row 5, and source_down stays on row 0 although the cells moved up.
        Assert.Equal(["source_up (5,2)", "source_down (0,2)", "source_left (3,0)", "source_right (3,5)"],
            _rig.Board.Sources.Select(s => $"{s.Id} ({s.EntryCell.Row},{s.EntryCell.Col})"));
    }

    [Fact]
    public void Weapons_come_back_shifted_with_their_stats_energy_up_to_full_and_channels_in_old_order()
    {
        int first = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: "A");
        int second = _rig.AddWeapon("Single1_1L", 1, 1, Fire, maxEnergy: 5f, id: "B");
        _rig.Board.GetWeaponByChannel(second)!.Star = 2;
        // 7 is above B's maximum of 5, so the restore has to cut it to 5.
        _rig.Board.GetWeaponByChannel(second)!.CurrentEnergy = 7f;
        _rig.Board.GetWeaponByChannel(first)!.CurrentEnergy = 0.5f;
        // Removing A leaves a gap before the capture. B and C are then numbered from 1 again in
        // their old order, and the hero must know just those new channels.
        Assert.True(Controller.TryRemoveWeapon(first));
        _rig.AddWeapon("Single1_1L", 4, 4, Water, id: "C");

        Assert.True(Expand(6, 6, 0, 1));
        var restored = _rig.Board.Weapons.Select(w => $"{w.ChannelId} {w.WeaponId} ({w.OriginCell.Row},{w.OriginCell.Col}) *{w.Star} {w.CurrentEnergy}/{w.MaxEnergy}");
        Assert.Equal(["1 B (1,2) *2 5/5", "2 C (4,5) *1 0/10"], restored);
        Assert.Equal([1, 2], _rig.Hero.Channels);
    }

    [Fact]
    public void A_turned_chip_comes_back_with_its_turn_and_its_ports_facing_the_same_sides()
    {
        var chip = TestBoard.ChipModel(EnergyWeaponShape.Domino2, 2, 2, EnergyChipEffectType.ProjectileDamagePercent, 0.1f,
            rotation: 1, ports: [(0, 1, EnergySide.Up)]);
        Assert.True(Controller.TryAddChip(chip, out int id));
        // Copied into a list before the expansion, with the offset of 1 and 1 already added to
        // each cell. The sides are compared as they were, so a restore that turned the ports a
        // second time would fail.
        var before = _rig.Board.GetChipByRuntimeId(id)!.Ports.Select(p => (p.ChipCell.Row + 1, p.ChipCell.Col + 1, p.ChipSide)).ToList();
        Assert.True(Expand(6, 6, 1, 1));
        var after = _rig.Board.Chips.Single();
        Assert.Equal((1, new EnergyCell(3, 3)), (after.Rotation, after.OriginCell));
        Assert.Equal(before, after.Ports.Select(p => (p.ChipCell.Row, p.ChipCell.Col, p.ChipSide)));
    }

    [Fact]
    public void Pulse_timers_come_back_in_source_order()
    {
        Controller.HandleStartBattle();
        Controller.TickFrame(0.35f);
        Controller.HandlePrepareWave();
        var snapshot = Capture(6, 6, 0, 0);
        // The captured timers are replaced to reach the edge cases: three values for four sources,
        // one of them negative. The -1 comes back as 0, and the source without a value also gets
        // 0.
        snapshot.SourcePulseTimers.Clear();
        snapshot.SourcePulseTimers.AddRange([0.3f, 0.6f, -1f]);
        ExpandGrid(6, 6, 0, 0);
        Assert.True(Controller.ApplyExpansionSnapshot(snapshot));
        Assert.Equal([0.3f, 0.6f, 0f, 0f], Controller.SourcePulseTimers);
    }

    /// <summary>
    /// In row order: too large a size, fewer rows than the current 5, an offset that pushes the old
    /// rows past the edge (5 + 2 is more than 6), and a negative offset.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 0, 0)]
    [InlineData(4, 6, 0, 0)]
    [InlineData(6, 6, 2, 0)]
    [InlineData(6, 6, -1, 0)]
    public void A_target_too_big_too_small_or_one_the_old_cells_do_not_fit_is_refused_before_the_grid_grows(int rows, int cols, int rowOffset, int colOffset)
    {
        Assert.False(Controller.TryCaptureExpansionSnapshot(rows, cols, rowOffset, colOffset, out var snapshot));
        Assert.Null(snapshot);
    }

    [Fact]
    public void What_would_make_the_rebuild_fail_refuses_the_capture_instead()
    {
        Controller.WeaponPortSetupDatabase = null;
        Assert.False(Controller.TryCaptureExpansionSnapshot(6, 6, 0, 0, out _));
        // With the setups back the same capture succeeds, so a refusal leaves nothing behind that
        // blocks the next attempt.
        Controller.WeaponPortSetupDatabase = TestBoard.Setups;
        Assert.True(Controller.TryCaptureExpansionSnapshot(6, 6, 0, 0, out _));
        // Asked while a game whose tables never loaded is running.
        using var bare = new TestGame();
        Assert.False(Controller.TryCaptureExpansionSnapshot(6, 6, 0, 0, out _));
    }

    [Fact]
    public void A_grid_pipe_lying_under_a_weapon_does_not_take_its_cell_after_the_expansion()
    {
        int channel = _rig.AddWeapon("Single1_1L", 1, 1, Water, id: "A");
        // The pipe is laid in the grid on the weapon's own cell, and the board ignores it there.
        // Both then move to (2,2), where the weapon must win the cell again during the rebuild,
        // without a [GridExpand] log entry.
        _rig.Pipe(1, 1, BlockUnitType.PathPipeCross);
        Assert.False(_rig.Board.HasPipeAt(new EnergyCell(1, 1)));
        Assert.True(Expand(6, 6, 1, 1));
        Assert.Equal(new EnergyCell(2, 2), _rig.Board.GetWeaponByChannel(channel)!.OriginCell);
        Assert.False(_rig.Log.Contains("[GridExpand]"));
    }
}
