/*
 * Edits a finished board by adding, moving, turning, removing and replacing parts, and checks both
 * the accepted and the refused edits. Most of it starts from the same 4x4 Board, evaluated so that
 * energy flows and the chip is on. Refused edits are compared by BoardDump before and after, so an
 * edit that clears the old place before checking the new one would be caught. Accepted edits are
 * checked by cells, ports, ids and chip state. In this grid Up leads to the next higher row.
 */
using Orvo.Engine.Logging;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;
using static Orvo.Game.Data.EnergySide;
using P = Orvo.Game.Data.EnergyPipeShape;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class BoardEditTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    static EnergyCell C(int row, int col) => new(row, col);

    static EnergyWeaponRuntimeModel Weapon(string setup, int row, int col, EnergyElementType port1 = Water, EnergyElementType port2 = None) =>
        TestBoard.WeaponModel(setup, row, col, port1, port2);

    /// <summary>
    /// The chip covers one cell and its port faces Up, so at (0,1) it touches a weapon at (1,1).
    /// </summary>
    static EnergyChipRuntimeModel Chip(int row, int col) =>
        TestBoard.ChipModel(EnergyWeaponShape.Single1, row, col, EnergyChipEffectType.ProjectileDamagePercent, 0.1f, ports: (0, 0, Up));

    // 4x4: a locked straight at the source's entry (1,0), a corner at (2,2), W1 at (1,1), the domino W2 on
    // (3,0)-(3,1), and chip 1 at (0,1) touching W1 from below.
    static EnergyPuzzleBoardRuntime Board()
    {
        var board = new TestBoard(4, 4)
            .Source(Water, 1, 0, Left)
            .Pipe(1, 0, P.Straight, locked: true).Pipe(2, 2, P.Corner)
            .Weapon("Single1_1L", 1, 1, Water).Weapon("Domino2_1L", 3, 0, Water)
            .Chip(Chip(0, 1))
            .Evaluate();
        // Guards the starting point: the tests that expect the chip to turn off would prove
        // nothing if it had been off from the start.
        Assert.True(board.Chips[0].IsOn);
        return board;
    }

    /// <summary>
    /// Each entry must return false on a fresh Board. Weapons have channels 1 and 2, the chip has
    /// id 1, and 99 belongs to none. Some refusals come from the second cell of a domino: placed at
    /// (0,3) it would need (0,4), moved to (3,3) it would need (3,4), and laid out at (0,0) it
    /// would cover the chip at (0,1).
    /// </summary>
    static readonly Dictionary<string, Func<EnergyPuzzleBoardRuntime, bool>> RefusedEdits = new()
    {
        ["pipe on a weapon"] = b => b.TrySetPipe(C(1, 1), P.Cross, 0, false),
        ["pipe on a chip"] = b => b.TrySetPipe(C(0, 1), P.Cross, 0, false),
        ["pipe off the board"] = b => b.TrySetPipe(C(4, 0), P.Cross, 0, false),
        ["turn of a locked pipe"] = b => b.TryRotatePipe(C(1, 0), 1),
        ["turn of an empty cell"] = b => b.TryRotatePipe(C(0, 0), 1),
        ["turn off the board"] = b => b.TryRotatePipe(C(-1, 0), 1),
        ["no weapon model"] = b => b.TryAddWeapon(null, out _),
        ["unknown port setup"] = b => b.TryAddWeapon(new EnergyWeaponRuntimeModel { WeaponId = "X", PortSetupId = "Nope", PortElement2 = None }, out _),
        ["two ports for one element"] = b => b.TryAddWeapon(Weapon("Domino2_2LR", 0, 2), out _),
        ["weapon on a weapon"] = b => b.TryAddWeapon(Weapon("Single1_1L", 1, 1), out _),
        ["weapon on a pipe"] = b => b.TryAddWeapon(Weapon("Single1_1L", 2, 2), out _),
        ["weapon half off the board"] = b => b.TryAddWeapon(Weapon("Domino2_1L", 0, 3), out _),
        ["weapon on a chip"] = b => b.TryAddWeapon(Weapon("Single1_1L", 0, 1), out _),
        ["move of no weapon"] = b => b.TryMoveWeapon(99, C(0, 0)),
        ["move onto a weapon"] = b => b.TryMoveWeapon(1, C(3, 1)),
        ["move onto a pipe"] = b => b.TryMoveWeapon(1, C(2, 2)),
        ["move off the board"] = b => b.TryMoveWeapon(2, C(3, 3)),
        ["turn off the board edge"] = b => b.TryRotateWeapon(2, clockwise: false),
        ["relayout onto a chip"] = b => b.TryRelayoutWeapon(2, C(0, 0), 0),
        ["no chip model"] = b => b.TryAddChip(null, out _),
        ["chip on a weapon"] = b => b.TryAddChip(Chip(1, 1), out _),
        ["chip on a pipe"] = b => b.TryAddChip(Chip(1, 0), out _),
        ["chip off the board"] = b => b.TryAddChip(Chip(4, 4), out _),
        ["move of no chip"] = b => b.TryMoveChip(99, C(0, 0)),
        ["chip onto a weapon"] = b => b.TryMoveChip(1, C(3, 0)),
        ["chip relayout onto a pipe"] = b => b.TryRelayoutChip(1, C(2, 2), 1),
        ["removal of no weapon"] = b => b.TryRemoveWeapon(99),
        ["removal of no chip"] = b => b.TryRemoveChip(99),
        ["merge of two kinds"] = b => b.TryMergeWeapons(1, 2, out _, out _),
        ["merge with itself"] = b => b.TryMergeWeapons(1, 1, out _, out _),
        ["merge of no model"] = b => b.TryMergeWeaponWithConfig(null, 1, out _),
    };

    /// <summary>
    /// The theory gets the names and looks the edit up by name, because xUnit can serialize strings
    /// but not delegates, and the name also tells which case failed.
    /// </summary>
    public static TheoryData<string> RefusedEditNames => [.. RefusedEdits.Keys];

    [Theory]
    [MemberData(nameof(RefusedEditNames))]
    public void A_refused_edit_leaves_the_board_exactly_as_it_was(string edit)
    {
        var board = Board();
        string before = BoardDump.Of(board);
        Assert.False(RefusedEdits[edit](board));
        Assert.Equal(before, BoardDump.Of(board));
    }

    [Fact]
    public void A_port_setup_that_stops_resolving_refuses_the_move_with_an_error()
    {
        // The test changes a setup further down, so it makes its own set and leaves
        // TestBoard.Setups alone.
        var setups = ShippedEnergyWeaponPortSetups.Create();
        var layout = new TestBoard(3, 3).Weapon("Single1_1L", 1, 1, Water, id: "Gun");
        var board = new EnergyPuzzleBoardRuntime();
        board.Build(layout.Model, setups);
        string before = BoardDump.Of(board);
        // The board reads the setups it was built with again at each move. With shape I4 the entry
        // no longer fits the one-cell weapon, so the move is refused although (0,0) is free.
        setups.Setups.First(s => s.PortSetupId == "Single1_1L").Shape = EnergyWeaponShape.I4;

        Assert.False(board.TryMoveWeapon(1, C(0, 0)));
        Assert.Equal(before, BoardDump.Of(board));
        Assert.Equal("[EnergyPuzzleV2] Cannot relayout weapon 'Gun': invalid PortSetupId='Single1_1L'.", Assert.Single(_game.Host.LogLines.Errors).Message);
    }

    [Fact]
    public void Adding_logs_a_bad_port_setup_and_generates_a_blank_weapon_id_into_the_model()
    {
        var board = Board();
        board.TryAddWeapon(new EnergyWeaponRuntimeModel { WeaponId = "X", PortSetupId = "Nope", PortElement2 = None }, out _);
        Assert.Equal("[EnergyPuzzleV2] Cannot add weapon 'X': invalid PortSetupId='Nope'.", Assert.Single(_game.Host.LogLines.Errors).Message);

        var model = Weapon("Single1_1L", 0, 0);
        // The generated id is made of shape, element and a number, and it is written back into the
        // model as well as the weapon.
        model.WeaponId = "";
        Assert.True(board.TryAddWeapon(model, out var weapon));
        Assert.Equal("Single1_Water_1", model.WeaponId);
        // Channel 3 follows the 1 and 2 already on the board: unlike a weapon refused during a
        // build, the refused add above used up no channel.
        Assert.Equal((3, "Single1_Water_1"), (weapon!.ChannelId, weapon.WeaponId));
    }

    [Fact]
    public void A_moved_weapon_takes_its_ports_and_their_elements_along()
    {
        var board = Board();
        Assert.True(board.TryRelayoutWeapon(1, C(2, 1), 3));
        var weapon = board.Weapons[0];
        Assert.Equal((C(2, 1), 3), (weapon.OriginCell, weapon.Rotation));
        Assert.False(board.IsWeaponOccupied(C(1, 1)));
        // Port references are kept under the cell the port faces, seen from that cell. The Left
        // port of (1,1) was therefore found at (1,0) on its Right side, and that entry has to go.
        Assert.Null(board.GetPortRefs(C(1, 0), Right));
        // Turned three times clockwise, the Left port faces Down.
        var port = Assert.Single(weapon.Ports);
        Assert.Equal((Water, C(2, 1), Down), (port.Element, port.WeaponCell, port.WeaponSide));
        Assert.Equal(new EnergyWeaponPortRef(weapon, 0), Assert.Single(board.GetPortRefs(C(1, 1), Up)!));
        // The chip below the old place lost its weapon.
        Assert.False(board.Chips[0].IsOn);
        // The chip gave the weapon its bonus only while they touched, so the bonus is gone without
        // a separate evaluation by the test.
        Assert.Equal(0f, weapon.ChipProjectileDamageAddPercent);
    }

    /// <summary>
    /// Rotations stay within 0 to 3: a clockwise turn from 3 gives 0, and a turn the other way from
    /// 0 gives 3. Weapons and chips follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(0, false, 3)]
    [InlineData(1, true, 2)]
    public void Turns_wrap_around(int rotation, bool clockwise, int expected)
    {
        var layout = new TestBoard(3, 3).Weapon("Single1_1L", 1, 1, Water, rotation: rotation);
        layout.Model.Chips.Add(TestBoard.ChipModel(EnergyWeaponShape.Single1, 0, 0, EnergyChipEffectType.None, 0f, rotation: rotation));
        var board = layout.Build();
        Assert.True(board.TryRotateWeapon(1, clockwise));
        Assert.True(board.TryRotateChip(1, clockwise));
        Assert.Equal((expected, expected), (board.Weapons[0].Rotation, board.Chips[0].Rotation));
    }

    [Fact]
    public void A_weapon_may_move_onto_cells_it_covers_itself()
    {
        // The weapon fills columns 0 to 3 of a single row. Moving to column 1 overlaps three of
        // its own cells, which must not count as taken; moving on to column 2 would need column 5
        // and is refused.
        var board = new TestBoard(1, 5).Weapon("I4_1L", 0, 0, Water).Build();
        Assert.True(board.TryMoveWeapon(1, C(0, 1)));
        Assert.Equal([C(0, 1), C(0, 2), C(0, 3), C(0, 4)], board.Weapons[0].OccupiedCells);
        Assert.False(board.IsWeaponOccupied(C(0, 0)));
        Assert.False(board.TryMoveWeapon(1, C(0, 2)));
    }

    /// <summary>
    /// Ids 1 to 3 are given out first. With 3 removed the highest is 2, so 3 is used again; with 2
    /// removed the highest is still 3, so the next is 4 and the gap stays.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 4)]
    public void New_ids_are_one_above_the_highest_in_use(int removed, int next)
    {
        var board = new TestBoard(2, 3).Build();
        for (int col = 0; col < 3; col++)
        {
            board.TryAddWeapon(Weapon("Single1_1L", 0, col), out _);
            board.TryAddChip(Chip(1, col), out _);
        }
        board.TryRemoveWeapon(removed);
        board.TryRemoveChip(removed);
        // Id n was placed in column n - 1, so this fills the cell that was just freed.
        board.TryAddWeapon(Weapon("Single1_1L", 0, removed - 1), out var weapon);
        board.TryAddChip(Chip(1, removed - 1), out var chip);
        Assert.Equal((next, next), (weapon!.ChannelId, chip!.ChipRuntimeId));
    }

    [Fact]
    public void A_locked_pipe_can_be_replaced_and_none_removes_it()
    {
        var board = Board();
        // The lock stops turns, not replacement. The rotation of 5 is brought into range as 5 - 4
        // = 1, and the new pipe takes its lock from the last argument.
        Assert.True(board.TrySetPipe(C(1, 0), P.Tee, 5, false));
        var pipe = board.GetPipe(C(1, 0))!;
        Assert.Equal((P.Tee, 1, false), (pipe.Shape, pipe.Rotation, pipe.IsLocked));
        Assert.True(board.TrySetPipe(C(1, 0), P.None, 0, true));
        Assert.False(board.HasPipeAt(C(1, 0)));
    }

    [Fact]
    public void Removing_a_weapon_frees_its_cells_and_ports_and_turns_its_chip_off()
    {
        var board = Board();
        Assert.True(board.TryRemoveWeapon(1));
        // The remaining weapon keeps channel 2; channels are not numbered again after a removal.
        Assert.Equal([2], board.Weapons.Select(w => w.ChannelId));
        Assert.False(board.IsWeaponOccupied(C(1, 1)));
        Assert.Null(board.GetPortRefs(C(1, 0), Right));
        // No evaluation is called here, so the removal itself has to bring the chip up to date.
        Assert.False(board.Chips[0].IsOn);
        Assert.False(board.TryGetWeaponAtCell(C(1, 1), out _));
        // The domino starts at (3,0), so this finds it by its second cell.
        Assert.True(board.TryGetWeaponAtCell(C(3, 1), out var domino));
        Assert.Equal(2, domino!.ChannelId);
    }
}
