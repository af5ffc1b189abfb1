/*
 * Grows the puzzle grid by purchase and by demo command while no wave is running, and checks that
 * what the player sees still matches the board. AssertEverySourceHasOneViewOnScreen is the shared
 * check: it works out where each source belongs from the board's data and looks for a view there.
 * It runs before the first growth and after later ones, so a failure points at the step that
 * caused it.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Tools.Demo;

namespace Orvo.Game.Tests.Battle.Flow;

/// A grid that grows during the prepare phase keeps every source, weapon and lit pipe on screen and in place.
public sealed class GridExpansionViewTests : IDisposable
{
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    GamePlayManager Driver => _scene.Driver;

    EnergyPuzzleV2Controller Energy => Driver.EnergyPuzzleV2!;

    void AssertEverySourceHasOneViewOnScreen()
    {
        var views = new List<EnergyPuzzleSourceView>();
        _scene.Host.Scenes.Active!.FindAll(views);
        var screen = Driver.WorldCamera!.WorldView;
        float cell = Energy.GetCellWorldSize();
        foreach (var source in Energy.Board.Sources)
        {
            var offset = EnergyDirectionUtil.ToOffset(source.EntrySide);
            var entry = Energy.CellToWorld(source.EntryCell);
            // The view sits outside the grid, half a cell to the border plus the configured gap.
            // With a cell size of 1 and a gap of 0.5 it is 1.0 away from the entry cell's centre,
            // on the entry side.
            var expected = entry + new Vector3(offset.Col, offset.Row, 0f) * cell * (0.5f + Energy.SourceDistanceFromGridInCells);
            // Views are matched by position, so one left at its old place counts as missing, and
            // two stacked on the same spot count as a duplicate.
            var shown = views.Where(v => Vector3.Distance(v.Transform.Position, expected) < 0.01f).ToList();
            Assert.True(shown.Count == 1, $"{source.Id} at {source.EntryCell.Row},{source.EntryCell.Col}: {shown.Count} views at {expected}");
            var p = shown[0].Transform.Position;
            // The source's icon is a little narrower than a cell.
            var half = new Vector2(0.4f * cell, 0.4f * cell);
            Assert.True(screen.Contains(new Vector2(p.X, p.Y) - half) && screen.Contains(new Vector2(p.X, p.Y) + half),
                $"{source.Id} at {p} is outside the camera's view {screen}");
        }
        // The loop looks just at expected places; comparing totals also catches a stray view
        // elsewhere.
        Assert.Equal(Energy.Board.Sources.Count, views.Count);
    }

    [Fact]
    public void Bought_and_demo_growths_keep_each_source_view_at_its_new_entry_cell_on_screen()
    {
        AssertEverySourceHasOneViewOnScreen();
        for (int i = 0; i < 2; i++)
        {
            // The price is read anew for each purchase, so the test holds if it rises with the
            // grid's size.
            Driver.AddGold(Driver.ExpandGoldCost);
            Assert.True(Driver.TryExpandGrid());
            AssertEverySourceHasOneViewOnScreen();
        }
        // The two purchases have brought the grid to 6 by 6, and the demo growths then add two
        // along each side to reach 8 by 8.
        Assert.True(DemoCommands.RequestExpandByDelta(0, 2));
        AssertEverySourceHasOneViewOnScreen();
        Assert.True(DemoCommands.RequestExpandByDelta(2, 0));
        Assert.Equal((8, 8), (Driver.PuzzleGrid!.Row, Driver.PuzzleGrid.Column));
        AssertEverySourceHasOneViewOnScreen();
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_bought_growth_keeps_the_weapon_view_and_the_lit_pipe_on_their_shifted_cells()
    {
        // Both pieces are placed before the growth, since the test is about carrying existing
        // pieces over to new cells.
        _scene.BuyPipe(2, 0);
        int channel = _scene.BuyWeapon("IceBullet", "Single1_1L", 2, 1);
        Driver.AddGold(Driver.ExpandGoldCost);
        // Grows by a row at the bottom, so every old cell moves up one.
        Assert.True(Driver.TryExpandGrid());
        _scene.Host.StepFrame();

        // The channel number survives the growth and finds the weapon again, whatever cell it now
        // occupies.
        var weapon = Energy.Board.GetWeaponByChannel(channel)!;
        Assert.Equal(new EnergyCell(3, 1), weapon.OriginCell);
        // Still being lit proves that source, pipe and weapon moved together; if one stayed
        // behind, the line would be broken.
        Assert.True(Driver.TryGetEnergyWeaponState(channel, out bool isOn) && isOn);
        var view = Energy.FindWeaponView(channel)!;
        Assert.True(view.SceneObject.ActiveInHierarchy);
        var at = Energy.CellToWorld(weapon.OriginCell);
        // The view's depth is replaced by the cell's, so just the place on the board is compared.
        Assert.True(Vector3.Distance(view.SceneObject.Transform.Position with { Z = at.Z }, at) < 0.01f, $"weapon view at {view.SceneObject.Transform.Position}, cell at {at}");
        var pipe = Assert.IsType<BlockPathPipe>(Driver.PuzzleGrid!.GetBlock(3, 0)!.BlockUnit);
        Assert.True(pipe.IsOn);
        Assert.Equal(EnergyElementType.Water, pipe.Element);
        AssertEverySourceHasOneViewOnScreen();
        Assert.Empty(_scene.Errors);
    }
}
