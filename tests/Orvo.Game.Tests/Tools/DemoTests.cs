/*
 * Checks two demo commands: the growth request as a calculation on plain sizes, and the refusal of
 * a demo chip, whose silence is proved by comparing the host's log count before and after the
 * calls.
 */
using Orvo.Game.Tests.Battle.Grid;
using Orvo.Game.Tools.Demo;

namespace Orvo.Game.Tests.Tools;

/// The energy demo's grid growth and demo chips.
public sealed class DemoTests
{
    /// <summary>
    /// An even growth gives half of itself as offset and an odd one gives 0: a 5 by 5 grid plus 4
    /// rows and 1 column asks for 9 by 6 at offset 2, 0.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 0, 2, 7, 9, 0, 1)]
    [InlineData(7, 7, 2, 0, 9, 7, 1, 0)]
    [InlineData(5, 5, 3, 0, 8, 5, 0, 0)]
    [InlineData(5, 5, 4, 1, 9, 6, 2, 0)]
    public void A_growth_asks_for_the_new_size_with_half_an_even_growth_as_offset(int rows, int columns, int addRows, int addColumns,
        int targetRows, int targetColumns, int rowOffset, int columnOffset)
    {
        Assert.Equal(new DemoCommands.GrowthRequest(targetRows, targetColumns, rowOffset, columnOffset), DemoCommands.Growth(rows, columns, addRows, addColumns));
    }

    [Fact]
    public void A_demo_chip_without_a_board_that_takes_it_adds_nothing_and_says_nothing()
    {
        using var scene = new PuzzleScene();
        int before = scene.Host.LogLines.Entries.Count;
        Assert.False(DemoCommands.AddDemoChipById(DemoCommands.DamageChipId));
        Assert.False(DemoCommands.AddDemoChipById(" "));
        Assert.False(DemoCommands.AddDemoChipById("NO_SUCH_CHIP"));
        Assert.Equal(before, scene.Host.LogLines.Entries.Count);
    }
}
