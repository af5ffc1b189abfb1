/*
 * Checks that the board's previews tell whether a piece may be placed and whether it would be on,
 * without changing the board. Each entry in Previews pairs a call with its expected answers, and
 * the theory runs it by name on a newly built board, comparing text dumps from before and after.
 * The other tests cover the element a pipe preview reports and when a bad weapon is logged.
 */
using Orvo.Engine.Logging;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;
using static Orvo.Game.Data.EnergySide;
using P = Orvo.Game.Data.EnergyPipeShape;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class PreviewTests : IDisposable
{
    readonly TestGame _game = new();

    /// <summary>
    /// Logged errors are not checked here, since the last test provokes one on purpose.
    /// </summary>
    public void Dispose() => _game.Dispose();

    static EnergyCell C(int row, int col) => new(row, col);

    // The 3x3 straight from the left source feeds (1,1); W1 waits unpowered at (2,2), chip 1 lies at (0,0).
    static EnergyPuzzleBoardRuntime Board() => new TestBoard(3, 3)
        .Source(Water, 1, 0, Left)
        .Pipe(1, 0, P.Straight)
        .Weapon("Single1_1L", 2, 2, Water)
        .Chip(TestBoard.ChipModel(EnergyWeaponShape.Single1, 0, 0, EnergyChipEffectType.ProjectileDamagePercent, 1f, ports: (0, 0, Right)))
        .Evaluate();

    /// <summary>
    /// Stands at (2,1) with its port facing right, so it touches W1 at (2,2); this contact turns
    /// the preview on.
    /// </summary>
    static EnergyChipRuntimeModel ChipBesideW1() =>
        TestBoard.ChipModel(EnergyWeaponShape.Single1, 2, 1, EnergyChipEffectType.ProjectileDamagePercent, 1f, ports: (0, 0, Right));

    /// <summary>
    /// A named delegate is needed because Func cannot carry an out parameter.
    /// </summary>
    public delegate bool Preview(EnergyPuzzleBoardRuntime board, out bool isOn);

    /// <summary>
    /// Result says whether the placement is allowed and IsOn whether it would be on. A weapon at
    /// (0,1) fits but gets no flow, giving true and false; at (1,0) it hits the pipe, giving false
    /// for both. Turning W1 once at (1,1) points its left port up, away from the flow.
    /// </summary>
    static readonly Dictionary<string, (Preview Run, bool Result, bool IsOn)> Previews = new()
    {
        ["weapon in the flow"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateWeaponPreviewState(TestBoard.WeaponModel("Single1_1L", 1, 1, Water), out on), true, true),
        ["weapon out of the flow"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateWeaponPreviewState(TestBoard.WeaponModel("Single1_1L", 0, 1, Water), out on), true, false),
        ["weapon on a pipe"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateWeaponPreviewState(TestBoard.WeaponModel("Single1_1L", 1, 0, Water), out on), false, false),
        ["W1 moved into the flow"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateWeaponRelayoutPreviewState(1, C(1, 1), 0, out on), true, true),
        ["W1 turned off the flow"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateWeaponRelayoutPreviewState(1, C(1, 1), 1, out on), true, false),
        ["W1 moved onto the chip"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateWeaponRelayoutPreviewState(1, C(0, 0), 0, out on), false, false),
        ["chip beside W1"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateChipPreviewState(ChipBesideW1(), out on), true, true),
        ["chip 1 moved beside W1"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateChipRelayoutPreviewState(1, C(2, 1), 0, out on), true, true),
        ["chip 1 moved onto W1"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluateChipRelayoutPreviewState(1, C(2, 2), 0, out on), false, false),
        ["pipe next to the straight"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluatePipePreviewState(C(1, 1), P.Straight, 0, out on, out _), true, true),
        ["pipe turned away"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluatePipePreviewState(C(1, 1), P.Straight, 1, out on, out _), true, false),
        ["pipe on W1"] = ((EnergyPuzzleBoardRuntime b, out bool on) => b.TryEvaluatePipePreviewState(C(2, 2), P.Straight, 0, out on, out _), false, false),
    };

    /// <summary>
    /// Only the names go out as theory data; the delegates stay in the dictionary and are looked up
    /// by the test.
    /// </summary>
    public static TheoryData<string> PreviewNames => [.. Previews.Keys];

    [Theory]
    [MemberData(nameof(PreviewNames))]
    public void A_preview_answers_and_leaves_the_board_exactly_as_it_was(string name)
    {
        var board = Board();
        // Kept as text, because the board is passed to the preview itself and a second reference
        // to it would show no difference.
        string before = BoardDump.Of(board);
        var (run, result, isOn) = Previews[name];
        // The call must stand first in the tuple, since it assigns the value that the second
        // element reads.
        Assert.Equal((result, isOn), (run(board, out bool on), on));
        Assert.Equal(before, BoardDump.Of(board));
    }

    [Fact]
    public void A_pipe_preview_names_the_element_it_would_carry()
    {
        var board = Board();
        // The cross at (1,1) meets the straight at (1,0), which carries water from the left
        // source. The answer names Water, yet no pipe is left on the cell.
        Assert.True(board.TryEvaluatePipePreviewState(C(1, 1), P.Cross, 0, out bool isOn, out var element));
        Assert.Equal((true, Water), (isOn, element));
        Assert.False(board.HasPipeAt(C(1, 1)));
    }

    [Fact]
    public void A_weapon_preview_keeps_the_offer_as_it_was_and_stays_silent_until_the_drop_is_refused()
    {
        var board = Board();
        var offer = TestBoard.WeaponModel("Single1_1L", 1, 1, Water);
        // The id is blanked to show that the preview does not write an id into the caller's model.
        offer.WeaponId = "";
        Assert.True(board.TryEvaluateWeaponPreviewState(offer, out bool isOn));
        Assert.True(isOn);
        Assert.Equal("", offer.WeaponId);

        // The setup id "Nope" is unknown. A drag can ask for a preview at every move, so five
        // refusals must log nothing, while the one real attempt to add the weapon logs exactly one
        // error.
        var bad = new EnergyWeaponRuntimeModel { WeaponId = "Bad", PortSetupId = "Nope", PortElement2 = None };
        for (int move = 0; move < 5; move++)
            Assert.False(board.TryEvaluateWeaponPreviewState(bad, out _));
        Assert.Empty(_game.Host.LogLines.Entries);
        Assert.False(board.TryAddWeapon(bad, out _));
        Assert.Single(_game.Host.LogLines.Errors);
    }
}
