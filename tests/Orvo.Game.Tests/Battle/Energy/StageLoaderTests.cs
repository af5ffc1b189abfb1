/*
 * Checks how a stage and its fixed pipes are built from two config tables into a runtime model.
 * The constructor adds both tables to ConfigManager.Assets and then runs Init; xUnit makes a new
 * instance for each test case, so this happens before every one of them. Load builds a fresh model
 * and asserts success, while tests of failure or of reuse call TryBuildStageConfig themselves.
 */
using Orvo.Engine.IO;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Player;
using static Orvo.Game.Data.EnergyElementType;
using static Orvo.Game.Data.EnergySide;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class StageLoaderTests : IDisposable
{
    readonly TestGame _game = new();

    public StageLoaderTests()
    {
        // Stages 1 to 3 vary the size, 4 has no elements, 5 has two elements and unequal sides,
        // and 6 has a size of zero.
        foreach (var (name, text) in new[]
        {
            ("ConfigStage", EnergyStageTable.Of(
                EnergyStageTable.Row(1, 5, 5, "Water", "Fire", "Earth", "Electric"),
                EnergyStageTable.Row(2, 6, 6, "Water", "Fire", "Earth", "Electric"),
                EnergyStageTable.Row(3, 9, 9, "Water", "Fire", "Earth", "Electric"),
                EnergyStageTable.Row(4, 5, 5, "None", "None", "None", "None"),
                EnergyStageTable.Row(5, 5, 4, "None", "None", "Fire", "Water"),
                EnergyStageTable.Row(6, 0, 0, "Water", "None", "None", "None"))),
            PlayerTables.Table("ConfigEnergyPuzzlePipe", "Stage\tRow\tCol\tShape\tRotation\tIsLocked",
                "1\t2\t0\tStraight\t0\ttrue", "2\t0\t0\tTee\t3\tfalse", "1\t7\t7\tCorner\t5\tfalse"),
        })
        {
            ConfigManager.Assets.Add(new ConfigTextAsset(name, text));
        }
        Assert.True(ConfigManager.Init());
    }

    public void Dispose() => _game.Dispose();

    static EnergyPuzzleStageRuntimeModel Load(int stage, int rows = 0, int cols = 0)
    {
        var model = new EnergyPuzzleStageRuntimeModel();
        Assert.True(EnergyPuzzleV2CsvConfigLoader.TryBuildStageConfig(stage, model, rows, cols));
        return model;
    }

    [Theory]
    [InlineData(1, "4,2 0,2 2,0 2,4")]
    [InlineData(2, "5,2 0,2 2,0 2,5")]
    [InlineData(3, "8,4 0,4 4,0 4,8")]
    public void Sources_stand_at_the_middle_of_each_edge_in_the_order_up_down_left_right(int stage, string cells)
    {
        // A middle is (size - 1) / 2 rounded down, and up is the highest row: the six by six stage
        // gives 5 / 2 = 2, so its up source enters at 5,2.
        var model = Load(stage);
        Assert.Equal(["source_up", "source_down", "source_left", "source_right"], model.Sources.Select(s => s.Id));
        Assert.Equal([Up, Down, Left, Right], model.Sources.Select(s => s.EntrySide));
        Assert.Equal([Water, Fire, Earth, Electric], model.Sources.Select(s => s.Element));
        Assert.Equal(cells, string.Join(" ", model.Sources.Select(s => s.EntryCell.Row + "," + s.EntryCell.Col)));
        Assert.All(model.Sources, s => Assert.Equal((1f, 1f), (s.PulseCooldown, s.EnergyPerPulse)));
    }

    [Fact]
    public void Sides_without_element_get_no_source()
    {
        Assert.Empty(Load(4).Sources);
        Assert.Equal(["source_left", "source_right"], Load(5).Sources.Select(s => s.Id));
    }

    /// <summary>
    /// Rows and columns are overridden separately: 7 and 0 on the 5 by 4 stage give 7 by 4, since
    /// zero keeps the table's number.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0, 7, 4)]
    [InlineData(5, 0, 9, 5, 9)]
    [InlineData(6, 0, 0, 1, 1)]
    public void Size_overrides_above_zero_replace_the_table_size_which_is_at_least_one(int stage, int rows, int cols, int expectedRows, int expectedCols)
    {
        var model = Load(stage, rows, cols);
        Assert.Equal((expectedRows, expectedCols), (model.Rows, model.Cols));
    }

    [Fact]
    public void The_stage_fixed_pipes_are_copied_as_the_table_has_them()
    {
        // The corner at 7,7 with rotation 5 lies outside this 5 by 5 board, yet it is expected
        // unclipped and with its rotation not reduced.
        var pipes = Load(1).Pipes;
        Assert.Equal(
            [(new EnergyCell(2, 0), EnergyPipeShape.Straight, 0, true), (new EnergyCell(7, 7), EnergyPipeShape.Corner, 5, false)],
            pipes.Select(p => (p.Cell, p.Shape, p.Rotation, p.IsLocked)));
    }

    [Fact]
    public void A_stage_without_a_row_leaves_a_cleared_model_with_its_id()
    {
        var model = Load(1);
        // The weapon comes from no table, so its absence afterwards shows that a failed build
        // clears that list too. The size becomes 6 by 6, not the 9 by 9 asked for.
        model.Weapons.Add(new EnergyWeaponRuntimeModel());
        Assert.False(EnergyPuzzleV2CsvConfigLoader.TryBuildStageConfig(99, model, 9, 9));
        Assert.Equal((99, 6, 6, 0, 0, 0), (model.StageId, model.Rows, model.Cols, model.Sources.Count, model.Pipes.Count, model.Weapons.Count));
        Assert.False(EnergyPuzzleV2CsvConfigLoader.TryBuildStageConfig(1, null, 0, 0));
    }

    [Fact]
    public void Loading_twice_never_doubles_the_lists()
    {
        var model = Load(1);
        Assert.True(EnergyPuzzleV2CsvConfigLoader.TryBuildStageConfig(1, model, 0, 0));
        Assert.Equal((4, 2), (model.Sources.Count, model.Pipes.Count));
    }

    [Fact]
    public void Without_the_tables_no_stage_loads()
    {
        // The constructor has already loaded the tables, so a state without them takes a second
        // TestGame.
        using var bare = new TestGame();
        var model = new EnergyPuzzleStageRuntimeModel();
        Assert.False(EnergyPuzzleV2CsvConfigLoader.TryBuildStageConfig(1, model, 0, 0));
        Assert.Equal(1, model.StageId);
    }
}
