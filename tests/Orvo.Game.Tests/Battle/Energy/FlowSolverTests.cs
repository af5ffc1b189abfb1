/*
 * Tests how energy flows from edge sources through pipes to weapon ports. Each test lays out a
 * small TestBoard with rows growing upward, then either evaluates it, which sets weapon power,
 * port flow and pipe colours, or asks the solver for the ports and routes one source reaches.
 * Evaluation results stay on the board until the next evaluation, so a changed layout has to be
 * evaluated again. The layouts cover matching elements, shared pipes, two-lane pipes, loops and
 * competing paths.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;
using static Orvo.Game.Data.EnergySide;
using P = Orvo.Game.Data.EnergyPipeShape;

namespace Orvo.Game.Tests.Battle.Energy;

// Boards register their port setups with the running game.
public sealed class FlowSolverTests : IDisposable
{
    /// <summary>
    /// Has to exist before a board is built, and xUnit creates it anew for each test.
    /// </summary>
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    // A Water source entering (1,0) from the left, a straight pipe there and a one-port weapon at (1,1).
    static TestBoard ThreeByThree(int straightRotation) => new TestBoard(3, 3)
        .Source(Water, 1, 0, Left)
        .Pipe(1, 0, P.Straight, straightRotation)
        .Weapon("Single1_1L", 1, 1, Water);

    /// <summary>
    /// The route names the pipes in walking order, the last pipe before the weapon and the side the
    /// energy leaves it by. Here the path is the single cell (1,0), left through Right into the
    /// weapon at (1,1).
    /// </summary>
    [Fact]
    public void A_straight_pipe_carries_the_source_to_the_port_and_turning_it_cuts_the_flow()
    {
        var board = ThreeByThree(0).Evaluate();
        var weapon = board.Weapons[0];
        Assert.True(weapon.IsOn);
        var routes = new List<EnergyPulseRoute>();
        Assert.Equal(1, EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], routes));
        var route = routes[0];
        Assert.Same(weapon, route.Weapon);
        Assert.Equal((new EnergyCell(1, 0), Right, false), (route.LastPipeCell, route.ExitSide, route.IsDirectAtSourceCell));
        Assert.Equal([new EnergyCell(1, 0)], route.PipePathCells);
        Assert.True(board.GetPipe(new EnergyCell(1, 0))!.IsEnergized);

        board.TryRotatePipe(new EnergyCell(1, 0), 1);
        // Turning the pipe opens it up and down, so energy entering from the left finds no way
        // out. The power and colour flags are updated by this call.
        EnergyFlowSolver.EvaluatePortFlow(board);
        Assert.False(weapon.IsOn);
        Assert.False(board.GetPipe(new EnergyCell(1, 0))!.IsEnergized);
        Assert.Equal(0, EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], routes));
    }

    // One row: a straight pipe at each end feeds a two-port weapon in the middle from both sides.
    [Theory]
    [InlineData(Water, Fire, Water, Fire, true)]
    [InlineData(Water, Water, Water, Fire, false)]
    [InlineData(Fire, Water, Water, Fire, false)]
    [InlineData(Water, Water, Water, Water, true)]
    public void A_two_port_weapon_needs_each_port_reached_by_its_own_element(
        EnergyElementType left, EnergyElementType right, EnergyElementType port1, EnergyElementType port2, bool isOn)
    {
        var board = new TestBoard(1, 4)
            .Source(left, 0, 0, Left).Source(right, 0, 3, Right)
            .Pipe(0, 0, P.Straight).Pipe(0, 3, P.Straight)
            .Weapon("Domino2_2LR", 0, 1, port1, port2)
            .Evaluate();
        Assert.Equal(isOn, board.Weapons[0].IsOn);
    }

    [Fact]
    public void One_source_reaching_both_ports_of_a_weapon_gives_a_route_to_each_so_it_gets_double_energy()
    {
        // The tee at (1,0) feeds port 1 directly and port 2 around the top row.
        var board = new TestBoard(3, 4)
            .Source(Water, 1, 0, Left)
            .Pipe(1, 0, P.Tee).Pipe(2, 0, P.Corner, 3).Pipe(2, 1, P.Straight).Pipe(2, 2, P.Straight).Pipe(2, 3, P.Corner).Pipe(1, 3, P.Corner, 1)
            .Weapon("Domino2_2LR", 1, 1, Water, Water)
            .Evaluate();
        var weapon = board.Weapons[0];
        Assert.True(weapon.IsOn);
        // Flow is counted per port, and each of the two routes brings 1.
        Assert.Equal([1f, 1f], weapon.PortFlow);
        var routes = new List<EnergyPulseRoute>();
        EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], routes);
        Assert.Equal([(weapon, 0), (weapon, 1)], routes.Select(r => (r.Weapon, r.PortIndex)));
        // The long way runs (1,0), (2,0), (2,1), (2,2), (2,3), (1,3) and enters port 2 from the
        // right. The shared tee is part of both paths.
        Assert.Equal(6, routes[1].PipePathCells.Count);
    }

    [Fact]
    public void A_port_reached_by_two_sources_of_its_element_counts_both()
    {
        // The second source comes down through (2,0) into the top of the same tee and leaves it to
        // the right, so both reach the port through one pipe: 1 + 1 = 2.
        var board = new TestBoard(3, 3)
            .Source(Water, 1, 0, Left).Source(Water, 2, 0, Up)
            .Pipe(1, 0, P.Tee).Pipe(2, 0, P.Straight, 1)
            .Weapon("Single1_1L", 1, 1, Water)
            .Evaluate();
        Assert.Equal(2f, board.Weapons[0].PortFlow[0]);
        Assert.True(board.Weapons[0].IsOn);
    }

    [Fact]
    public void Two_sources_share_a_pipe_run_and_it_shows_the_element_of_the_one_listed_first()
    {
        // A cross at (1,0): Fire comes down from (2,0), Water in from the left; each feeds its own weapon.
        var board = new TestBoard(3, 3)
            .Source(Fire, 2, 0, Up).Source(Water, 1, 0, Left)
            .Pipe(1, 0, P.Cross).Pipe(2, 0, P.Straight, 1)
            .Weapon("Single1_1L", 1, 1, Water).Weapon("Single1_1U", 0, 0, Fire)
            .Evaluate();
        // The cross sends both elements to both weapons. Each is on because its own element
        // arrives, and the other element reaching the same port does not switch it off.
        Assert.All(board.Weapons, w => Assert.True(w.IsOn));
        Assert.Equal(Fire, board.GetPipe(new EnergyCell(1, 0))!.EnergizedElement);
        // Water also climbs from the cross into (2,0), yet the pipe keeps Fire, because that
        // source comes first in the list.
        Assert.Equal(Fire, board.GetPipe(new EnergyCell(2, 0))!.EnergizedElement);
    }

    [Fact]
    public void A_weapon_on_the_entry_cell_facing_the_source_is_powered_without_pipes_by_a_direct_route()
    {
        var board = new TestBoard(3, 3).Source(Water, 1, 0, Left).Weapon("Single1_1L", 1, 0, Water).Evaluate();
        Assert.True(board.Weapons[0].IsOn);
        var routes = new List<EnergyPulseRoute>();
        EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], routes);
        var route = Assert.Single(routes);
        Assert.True(route.IsDirectAtSourceCell);
        // With no pipe to name, LastPipeCell holds the entry cell and ExitSide the side the source
        // comes in by. Code that reads a route must check IsDirectAtSourceCell before treating
        // that cell as a pipe.
        Assert.Equal((new EnergyCell(1, 0), Left), (route.LastPipeCell, route.ExitSide));
        Assert.Empty(route.PipePathCells);
    }

    [Theory]
    [InlineData(Water, 0f)]
    [InlineData(Water, -1f)]
    [InlineData(None, 1f)]
    public void A_source_without_energy_or_element_powers_nothing(EnergyElementType element, float energyPerPulse)
    {
        // The values are set on the model before the build, and the energy once more on the built
        // source, so the solver sees the tested number whatever the build made of it.
        var layout = ThreeByThree(0);
        layout.Model.Sources[0].Element = element;
        layout.Model.Sources[0].EnergyPerPulse = energyPerPulse;
        var board = layout.Build();
        // A source of element None never reaches the board at all.
        if (element != None)
            board.Sources[0].EnergyPerPulse = energyPerPulse;
        EnergyFlowSolver.EvaluatePortFlow(board);
        Assert.False(board.Weapons[0].IsOn);
        Assert.False(board.GetPipe(new EnergyCell(1, 0))!.IsEnergized);
    }

    /// <summary>
    /// The tee opens Right, Down and Left, so energy runs round the ring both ways and returns to
    /// the tee. A state is a cell together with the side of entry; without skipping states already
    /// seen, the search would never finish.
    /// </summary>
    [Fact]
    public void A_closed_ring_of_pipes_is_searched_once_per_state_and_ends()
    {
        // A tee at (1,0) leads into a ring of corners over the 2x2 corner of the board.
        var board = new TestBoard(2, 2)
            .Source(Water, 1, 0, Left)
            .Pipe(1, 0, P.Tee, 2).Pipe(0, 0, P.Corner, 2).Pipe(0, 1, P.Corner, 1).Pipe(1, 1, P.Corner)
            .Evaluate();
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 2; col++)
                Assert.Equal(Water, board.GetPipe(new EnergyCell(row, col))!.EnergizedElement);
        }
        // No weapon stands on the board, so a search that colours all four pipes still finds no
        // port.
        Assert.Equal(0, EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], []));
    }

    [Fact]
    public void A_crossover_passes_two_flows_through_one_cell_without_joining_them()
    {
        var board = new TestBoard(3, 3)
            .Source(Fire, 1, 0, Left).Source(Water, 0, 1, Down)
            .Pipe(1, 0, P.Straight).Pipe(0, 1, P.Straight, 1).Pipe(1, 1, P.Crossover)
            .Weapon("Single1_1L", 1, 2, Fire).Weapon("Single1_1D", 2, 1, Water)
            .Evaluate();
        Assert.All(board.Weapons, w => Assert.True(w.IsOn));
        var crossover = board.GetPipe(new EnergyCell(1, 1))!;
        // Lane 0 is the left-right way and lane 1 the up-down way in an unturned crossover. The
        // single EnergizedElement can show just one of them, here Fire.
        Assert.Equal((Fire, Water, Fire), (crossover.LaneElement0, crossover.LaneElement1, crossover.EnergizedElement));
    }

    [Fact]
    public void An_elbow_cross_turns_each_flow_on_its_own_lane()
    {
        // Fire from the left turns down, Water from the right turns up.
        var board = new TestBoard(3, 3)
            .Source(Fire, 1, 0, Left).Source(Water, 1, 2, Right)
            .Pipe(1, 0, P.Straight).Pipe(1, 2, P.Straight).Pipe(1, 1, P.ElbowCross)
            .Weapon("Single1_1U", 0, 1, Fire).Weapon("Single1_1D", 2, 1, Water)
            .Evaluate();
        Assert.All(board.Weapons, w => Assert.True(w.IsOn));
        var elbow = board.GetPipe(new EnergyCell(1, 1))!;
        // Lane 0 joins Left and Down, lane 1 joins Right and Up, so each flow colours its own
        // lane.
        Assert.Equal((Fire, Water), (elbow.LaneElement0, elbow.LaneElement1));
    }

    /// <summary>
    /// The long way has four pipes: (1,0), (2,0), (2,1), (1,1). Both ways end in the tee at (1,1),
    /// entered from different sides, so the port is met twice but must be listed once. A search
    /// that followed the first exit to its end would return the long path.
    /// </summary>
    [Fact]
    public void Of_a_short_and_a_long_way_to_a_port_the_route_takes_the_short_one()
    {
        // The tee at (1,0) lists Up before Right, so the long way over the top row is queued first.
        var board = new TestBoard(3, 3)
            .Source(Water, 1, 0, Left)
            .Pipe(1, 0, P.Tee).Pipe(2, 0, P.Corner, 3).Pipe(2, 1, P.Corner).Pipe(1, 1, P.Tee)
            .Weapon("Single1_1L", 1, 2, Water)
            .Build();
        var routes = new List<EnergyPulseRoute>();
        EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], routes);
        var route = Assert.Single(routes);
        Assert.Equal([new EnergyCell(1, 0), new EnergyCell(1, 1)], route.PipePathCells);
        Assert.Equal((new EnergyCell(1, 1), Right), (route.LastPipeCell, route.ExitSide));
    }

    [Fact]
    public void Connected_ports_are_listed_even_for_a_source_without_energy_and_routes_are_recycled()
    {
        var board = ThreeByThree(0).Build();
        board.Sources[0].EnergyPerPulse = 0f;
        var ports = new List<EnergyWeaponPortRef>();
        // Being connected is a matter of layout alone: the port is listed with an energy of 0,
        // while evaluating the flow would leave the weapon off.
        Assert.Equal(1, EnergyFlowSolver.CollectConnectedPorts(board, board.Sources[0], ports));
        Assert.Equal(new EnergyWeaponPortRef(board.Weapons[0], 0), ports[0]);

        var routes = new List<EnergyPulseRoute>();
        EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], routes);
        var first = routes[0];
        EnergyFlowSolver.CollectConnectedPortRoutes(board, board.Sources[0], routes);
        // A second call with the same list fills the same route object again. A caller that wants
        // to keep a route past the next call has to copy what it needs.
        Assert.Same(first, Assert.Single(routes));
        Assert.Equal(0, EnergyFlowSolver.CollectConnectedPortRoutes(board, null, routes));
        // A null source returns 0 and leaves the list as it was, so the returned count tells the
        // outcome and the list length does not.
        Assert.Single(routes);
    }

    /// <summary>
    /// Row, column and side are packed into one key. The last case has large values in both numbers
    /// at once, so fields that overlapped would decode to a different state; the first has zero in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Left)]
    [InlineData(8, 8, Up)]
    [InlineData(32767, 2047, Right)]
    public void State_keys_decode_to_the_state_they_encode(int row, int col, EnergySide side)
    {
        var state = new FlowState(new EnergyCell(row, col), side);
        Assert.Equal(state, EnergyFlowSolver.DecodeStateKey(EnergyFlowSolver.EncodeStateKey(state)));
    }
}
