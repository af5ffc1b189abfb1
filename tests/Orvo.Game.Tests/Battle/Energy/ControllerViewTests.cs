/*
 * Checks where the controller places source views, ports and pipe exits in the world, and when it
 * shows, updates or hides them. SourceView records the calls it receives, and a factory on the
 * controller creates one per side during set-up. Most positions follow from the fake grid's unit
 * cells, so they can be worked out by hand from row and column.
 */
using System.Numerics;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;

namespace Orvo.Game.Tests.Battle.Energy;

/// The fake grid puts cell (row, col) at world (col, row) with cells one unit wide.
public sealed class ControllerViewTests : IDisposable
{
    sealed class SourceView : IEnergySourceView
    {
        /// <summary>
        /// The starting text differs from "hidden", so a view that was not touched cannot pass as a
        /// hidden one.
        /// </summary>
        public string State = "new";
        public bool CooldownVisible;
        /// <summary>
        /// Starts outside the 0 to 1 range, so a missing update shows up.
        /// </summary>
        public float Cooldown = -1f;

        public void Apply(EnergyElementType element, EnergySide side, Vector3 worldPosition) => State = $"{element} at ({worldPosition.X},{worldPosition.Y})";

        public void Hide() => State = "hidden";

        public void SetCooldownVisible(bool visible) => CooldownVisible = visible;

        public void SetCooldownProgress01(float normalized) => Cooldown = normalized;
    }

    readonly ControllerRig _rig = new();
    readonly Dictionary<EnergySide, SourceView> _views = [];

    public ControllerViewTests()
    {
        // The rig has already configured once without a factory, so it is set here and the
        // controller configured again to create the views.
        Controller.SourcePrefab = side => _views[side] = new SourceView();
        Controller.Configure(1, true);
    }

    public void Dispose() => _rig.Dispose();

    EnergyPuzzleV2Controller Controller => _rig.Controller;

    [Fact]
    public void Only_a_side_with_a_source_shows_its_view_one_cell_beyond_the_edge()
    {
        // The entry cell (2,0) is at world (0,2), and one cell further left gives x = -1.
        Assert.Equal("Water at (-1,2)", _views[EnergySide.Left].State);
        Assert.Equal(["hidden", "hidden", "hidden"], new[] { EnergySide.Down, EnergySide.Right, EnergySide.Up }.Select(s => _views[s].State));
    }

    [Fact]
    public void A_source_stands_at_its_entry_clamped_to_the_board_and_an_empty_side_at_the_middle()
    {
        _rig.Board.Sources[0].EntryCell = new EnergyCell(7, 0);
        // Row 7 is clamped to the last row, 4, which gives y = 4.
        Assert.Equal(new Vector3(-1f, 4f, 0f), Controller.GetSourceWorldPosition(EnergySide.Left, 5, 5));
        // There is no source on this side, so the middle column 2 is used, one cell above row 4.
        Assert.Equal(new Vector3(2f, 5f, 0f), Controller.GetSourceWorldPosition(EnergySide.Up, 5, 5));
        Controller.SourceDistanceFromGridInCells = 0f;
        // With no distance, the source sits on the board's edge: column 4 plus half a cell is 4.5.
        Assert.Equal(new Vector3(4.5f, 2f, 0f), Controller.GetSourceWorldPosition(EnergySide.Right, 5, 5));
    }

    [Fact]
    public void Cooldown_displays_show_in_battle_with_the_pulse_timer_and_hide_in_prepare()
    {
        var view = _views[EnergySide.Left];
        Assert.False(view.CooldownVisible);
        Controller.HandleStartBattle();
        Assert.True(view.CooldownVisible);
        Controller.TickFrame(0.45f);
        // The display gets a share from 0 to 1, not the elapsed seconds.
        Assert.Equal(0.4f, view.Cooldown, 4);
        Controller.HandlePrepareWave();
        Assert.False(view.CooldownVisible);
    }

    [Fact]
    public void Ports_and_pipe_exits_sit_half_a_cell_toward_their_side()
    {
        int channel = _rig.AddWeapon("Single1_1L", 2, 1, Water);
        var weapon = _rig.Board.GetWeaponByChannel(channel)!;
        // Column 1 minus half a cell gives x = 0.5, and row 2 gives y = 2.
        Assert.Equal(new Vector3(0.5f, 2f, 0f), Controller.GetWeaponPortWorldPosition(weapon, 0));
        // The weapon has no port 1, so the grid origin is returned instead of an exception.
        Assert.Equal(Controller.GetGridOriginFallback(), Controller.GetWeaponPortWorldPosition(weapon, 1));
        Assert.Equal(new Vector3(3f, 3.5f, 0f), Controller.GetPipeExitWorldPosition(new EnergyCell(3, 3), EnergySide.Up));
    }

    [Fact]
    public void Turning_the_runtime_off_resets_every_pipe_look_and_hides_the_sources()
    {
        _rig.Pipe(2, 0, BlockUnitType.PathPipeStraight).Pipe(2, 1, BlockUnitType.PathPipeElbowCross);
        // Confirms that the pipe was lit, so the reset below is a real change.
        Assert.Equal((true, Water), _rig.Grid.Looks[(2, 0)]);
        Controller.Configure(1, false);
        Assert.Equal((false, None), _rig.Grid.Looks[(2, 0)]);
        // The two-lane pipe is reset through its own call, with both lanes cleared.
        Assert.Equal((None, None), _rig.Grid.DualLooks[(2, 1)]);
        Assert.Equal("hidden", _views[EnergySide.Left].State);
    }
}
