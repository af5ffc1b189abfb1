/*
 * Checks that the battle screen is arranged to suit the grid's size. The database tests cover the
 * choice of a profile, the growth tests buy expansions and pass each size to AssertLaidOutFor, and
 * the template tests cover which grid prefab is picked and whether it builds. A missing profile or
 * template is reported through log lines starting with [GridLayout], which the tests read to tell
 * a fallback from an exact match.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid.Layout;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle screen's arrangement per grid size: finding a profile, applying it at every growth, and the grid
/// templates of each size.
public sealed class GridLayoutTests : IDisposable
{
    // The third stage has sources above, below and left of the board, so every edge is put to the test.
    readonly BattleScene _scene = new("3");

    public void Dispose() => _scene.Dispose();

    GamePlayManager Driver => _scene.Driver;

    static PuzzleGridLayoutProfileEntry Entry(int rows, int columns, int maxSize) => new() { RowCount = rows, ColumnCount = columns, GridMaxSize = maxSize };

    /// <summary>
    /// The last number is an index into the entries below, with -1 for none. 6x7 matches the third
    /// entry exactly. 6x5 has no exact entry, so its longer side 6 picks the second by GridMaxSize,
    /// and 7x5 picks the third in the same way. 8x8 and 4x4 match neither way.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(6, 5, 1)]
    [InlineData(6, 6, 1)]
    [InlineData(6, 7, 2)]
    [InlineData(7, 5, 2)]
    [InlineData(8, 8, -1)]
    [InlineData(4, 4, -1)]
    public void A_profile_is_the_exact_size_else_the_first_of_the_larger_side(int rows, int columns, int expected)
    {
        var entries = new[] { Entry(5, 5, 5), Entry(0, 0, 6), Entry(6, 7, 7) };
        // The leading null stands for an empty slot in the list, which the search has to pass
        // over.
        var database = new PuzzleGridLayoutProfileDatabase { _entries = [null, entries[0], entries[1], entries[2]] };
        bool found = database.TryGetProfile(rows, columns, out var entry);
        Assert.Equal(expected >= 0, found);
        // On failure the out value must be null, not some nearest entry.
        Assert.Same(expected >= 0 ? entries[expected] : null, entry);
    }

    [Fact]
    public void The_shipped_profiles_have_an_exact_entry_for_every_size_from_five_to_nine()
    {
        var database = BattleLayoutProfiles.Create();
        for (int rows = 5; rows <= 9; rows++)
        {
            for (int columns = 5; columns <= 9; columns++)
            {
                Assert.True(database.TryGetProfile(rows, columns, out var entry));
                // Finding a profile is not enough, since the search may fall back to the longer
                // side; comparing the sizes proves the entry is the exact one.
                Assert.Equal((rows, columns), (entry!.RowCount, entry.ColumnCount));
            }
        }
    }

    /// <summary>
    /// Compares the live scene with the profile first, then checks the visible result: board, hero,
    /// top bar, pull-in line and sources may not get in each other's way. The messages carry the
    /// size, because one test calls this for many sizes.
    /// </summary>
    void AssertLaidOutFor(int rows, int columns)
    {
        var grid = Driver.PuzzleGrid!;
        var map = Driver.Map!;
        var profile = BattleLayoutProfiles.For(rows, columns);
        string size = $"{rows}x{columns}";
        Assert.Equal((rows, columns), (grid.Row, grid.Column));
        Assert.Equal(profile.GridCore.CameraSize, grid.CameraSize);
        Assert.Equal(grid.CameraSize, Driver.WorldCamera!.OrthographicSize, 3);
        Assert.Equal(profile.GridCore.PrepareStateY, grid.Transform.LocalPosition.Y, 3);
        Assert.Equal(profile.MapAnchors.MapLocalPosition, map.Transform.LocalPosition);
        // Hero and spawner take their places from the map, so they have to be moved again whenever
        // a profile shifts it.
        Assert.Equal(map.GetMainCharacterSpawnPos(), Driver.MainHero!.Transform.Position);
        Assert.Equal(map.TransEnemySpawnerPos!.Position, Driver.EnemySpawner!.Transform.Position);

        var view = Driver.WorldCamera.WorldView;
        // The board extends this far above and below its centre: 9 rows of blocks sized 1 give
        // 4.5.
        float half = rows * grid.BlockSize / 2f;
        float heroTop = Driver.MainHero.Transform.Position.Y + 1.3f;
        Assert.True(grid.Transform.Position.Y - half > heroTop, $"{size}: the board's bottom row covers the hero");
        Assert.True(grid.BattleStateY + half <= view.Y + view.Height, $"{size}: the raised board leaves the screen");
        Assert.True(grid.BattleStateY - half > map.pullInArea!.transLine!.Position.Y, $"{size}: the raised board reaches below the pull-in line");
        // The fractions are measured down from the top of the view. For a view from -5 to 5 and a
        // fraction of 0.1, the line lies at 4.
        float bandY = view.Y + view.Height * (1f - BattleLayoutProfiles.TopBandFraction);
        float shopY = view.Y + view.Height * (1f - BattleLayoutProfiles.ShopTopFraction);
        Assert.True(grid.BattleStateY + half <= bandY, $"{size}: the raised board reaches into the top bar");
        // The board rests at one height while building and at another in battle, so the top bar is
        // checked against both.
        Assert.True(grid.PrepareStateY + half <= bandY, $"{size}: the board reaches into the top bar while building");
        var energy = Driver.EnergyPuzzleV2!;
        // Too few sources would let the loop below pass without testing the edges.
        Assert.True(energy.Board.Sources.Count >= 3);
        foreach (var source in energy.Board.Sources)
        {
            var p = energy.GetSourceWorldPosition(source.EntrySide, rows, columns);
            const float reach = 0.45f;
            Assert.True(p.X - reach >= view.X && p.X + reach <= view.X + view.Width, $"{size}: {source.Id} leaves the screen's side at {p}");
            Assert.True(p.Y - reach >= shopY && p.Y + reach <= view.Y + view.Height, $"{size}: {source.Id} is under the shop or off the top at {p}");
        }
    }

    [Fact]
    public void Each_bought_growth_from_five_by_five_to_nine_by_nine_applies_the_profile_of_its_size()
    {
        var sizes = new List<(int, int)> { (Driver.PuzzleGrid!.Row, Driver.PuzzleGrid.Column) };
        AssertLaidOutFor(5, 5);
        // Ends when the driver allows no further growth, so the list below also fixes the largest
        // size.
        while (Driver.CanExpandGrid)
        {
            Driver.AddGold(Driver.ExpandGoldCost);
            Assert.True(Driver.TryExpandGrid());
            _scene.Host.StepFrame();
            var grid = Driver.PuzzleGrid!;
            sizes.Add((grid.Row, grid.Column));
            AssertLaidOutFor(grid.Row, grid.Column);
        }
        // Growth alternates, a row first and then a column, which takes eight purchases from 5x5
        // to 9x9.
        Assert.Equal([(5, 5), (6, 5), (6, 6), (7, 6), (7, 7), (8, 7), (8, 8), (9, 8), (9, 9)], sizes);
        Assert.DoesNotContain(_scene.Host.LogLines.Entries, e => e.Message.StartsWith("[GridLayout]", StringComparison.Ordinal));
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_size_without_a_profile_warns_and_keeps_the_arrangement()
    {
        var grid = Driver.PuzzleGrid!;
        // Taken before the growth as plain values, so the later comparison is with the old
        // arrangement and not with the live objects.
        var before = (grid.CameraSize, grid.PrepareStateY, Driver.Map!.Transform.LocalPosition);
        // The single 5x5 profile serves neither as an exact match nor as a fallback for 6x5, so
        // the lookup fails.
        Driver._puzzleGridLayoutProfile = new PuzzleGridLayoutProfileDatabase { _entries = [BattleLayoutProfiles.For(5, 5)] };
        Driver.AddGold(Driver.ExpandGoldCost);
        Assert.True(Driver.TryExpandGrid());
        // The missing profile does not stop the purchase: the grid still grows, and the camera and
        // positions stay as they were.
        Assert.Equal((6, 5), (grid.Row, grid.Column));
        Assert.Equal(before, (grid.CameraSize, grid.PrepareStateY, Driver.Map.Transform.LocalPosition));
        Assert.Contains(_scene.Host.LogLines.Entries, e => e.Message == "[GridLayout] Missing profile for size=6x5.");
        Assert.Empty(_scene.Errors);
    }

    /// <summary>
    /// The longer side decides, whichever it is: 7 rows by 6 columns takes Grid_7, and 6 rows by 9
    /// columns takes Grid_9.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "Grid_5")]
    [InlineData(7, 6, "Grid_7")]
    [InlineData(6, 9, "Grid_9")]
    public void A_stage_without_a_named_template_takes_the_one_of_its_longer_side(int rows, int columns, string expected)
    {
        Assert.Equal(expected, Driver.FindGridTemplate(rows, columns)?.Name);
        // Naming a template that does not exist must lead to the same choice as before, this time
        // with a log line that gives both names.
        Driver._singlePuzzleGridPrefabName = "Grid_Missing";
        Assert.Equal(expected, Driver.FindGridTemplate(rows, columns)?.Name);
        Assert.Contains(_scene.Host.LogLines.Entries, e => e.Message == $"[GridLayout] Missing 'Grid_Missing'. Fallback to '{expected}'.");
    }

    [Fact]
    public void Every_sized_template_builds_its_board_and_battlefield_for_its_size_without_errors()
    {
        var registry = VelkorResourceManager.Instance!;
        for (int size = 5; size <= 9; size++)
        {
            var template = registry.GetPuzzleGrid($"Grid_{size}");
            Assert.NotNull(template);
            var copy = Instancing.Instantiate(template!);
            var grid = copy.GetComponentInChildren<Orvo.Game.Battle.Grid.PuzzleGrid>()!;
            // Init gets the template's own row and column counts, so the size checks below test
            // what the template carries.
            grid.Init(grid.Row, grid.Column, null);
            var profile = BattleLayoutProfiles.For(size, size);
            // The board has one block per cell, from 25 at size 5 to 81 at size 9.
            Assert.Equal((size, size, size * size), (grid.Row, grid.Column, grid.Blocks.Length));
            Assert.Equal(profile.GridCore.CameraSize, grid.CameraSize);
            Assert.Equal(profile.MapAnchors.MapLocalPosition, grid.Map!.Transform.LocalPosition);
            Assert.Equal(profile.MapAnchors.EnemySpawnerLocalPosition, grid.Map.TransEnemySpawnerPos!.LocalPosition);
            SceneObject.Destroy(copy);
        }
        // A frame is stepped before the errors are read, so one raised after the copies are
        // destroyed is caught as well.
        _scene.Host.StepFrame();
        Assert.Empty(_scene.Errors);
    }
}
