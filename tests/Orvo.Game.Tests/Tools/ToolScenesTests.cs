/*
 * Loads the showcase and demo scenes in a headless game and drives them with key presses and demo
 * commands. Each test loads its scene, lets half a second pass so that the battle driver is in its
 * Prepare state, then acts and compares the driver's grid, chips, pause flag or state. The error
 * log is checked last, so it covers the whole run.
 */
using Orvo.Engine.Input;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Tools.Demo;
using Orvo.Game.Tools.Showcase;

namespace Orvo.Game.Tests.Tools;

/// The showcase and demo scenes as they ship, driven by their keys.
public sealed class ToolScenesTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// One frame sees the key down and a second sees it released, so a following press counts as a
    /// new one.
    /// </summary>
    void Press(Key key)
    {
        _game.Host.PressKey(key);
        _game.Host.StepFrame();
        _game.Host.ReleaseKey(key);
        _game.Host.StepFrame();
    }

    [Fact]
    public void The_showcase_plays_its_script_on_P_and_then_starts_the_wave()
    {
        Assert.True(_game.Host.Scenes.Load(ShowcaseScene.Name));
        _game.Host.StepSeconds(0.5f);
        var driver = GamePlayManager.Instance!;
        Assert.True(driver.IsCPI);
        Assert.Equal(GameState.Prepare, driver.State);
        Assert.True(Orvo.Game.Battle.Grid.Hud.GamePlayHud.Find()?.SceneObject.ActiveInHierarchy);
        var camera = driver.WorldCamera!;
        float before = camera.OrthographicSize;
        Press(Key.P);
        // One second into the script the zoom has changed and the battle is paused; by 2.5 s the
        // pause is lifted and the battle has started.
        _game.Host.StepSeconds(1f);
        Assert.NotEqual(before, camera.OrthographicSize);
        Assert.True(ZkObjectManager.Instance!.IsPause);
        _game.Host.StepSeconds(1.5f);
        Assert.False(ZkObjectManager.Instance!.IsPause);
        Assert.Equal(GameState.Battle, driver.State);
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    GamePlayManager LoadDemo()
    {
        Assert.True(_game.Host.Scenes.Load(DemoScene.Name));
        _game.Host.StepSeconds(0.5f);
        var driver = GamePlayManager.Instance!;
        Assert.Equal(GameState.Prepare, driver.State);
        return driver;
    }

    [Fact]
    public void The_demo_grows_a_seven_by_seven_grid_by_two_columns_once_and_refuses_a_second_time()
    {
        var driver = LoadDemo();
        Assert.True(DemoCommands.RequestExpandByDelta(2, 2));
        var grid = driver.PuzzleGrid!;
        Assert.Equal((7, 7), (grid.Row, grid.Column));
        Press(Key.C);
        Assert.Equal((7, 9), (grid.Row, grid.Column));
        // The grid is now 7 by 9, so two more columns would make 11, over the limit of 9 given in
        // the logged message. The request returns false and the size stays as it was.
        Assert.False(DemoCommands.RequestExpandByDelta(0, 2));
        Assert.Equal((7, 9), (grid.Row, grid.Column));
        Assert.True(_game.Host.LogLines.Contains("[GridExpand] Target exceeds max size 9x9. target=7x11"));
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void Demo_chips_land_on_the_first_free_cells_and_a_full_grid_takes_none()
    {
        var driver = LoadDemo();
        var board = driver.EnergyPuzzleV2!.Board;
        Press(Key.Digit1);
        Press(Key.Digit3);
        // Chips are listed in the order they were added, so the first entry is the one from key 1,
        // which must sit at cell (0, 0).
        Assert.Equal(["CHIP_DMG_P1", "CHIP_CRIT_P2"], board.Chips.Select(c => c.ChipId));
        Assert.Equal(new Orvo.Game.Battle.Energy.EnergyCell(0, 0), board.Chips[0].OriginCell);
        int guard = 0;
        // The command returns false once the chip no longer fits, which ends the loop; the guard
        // stops the test from hanging if that never happens.
        while (DemoCommands.AddDemoChipById(DemoCommands.StunChipId) && guard++ < 100)
        {
        }
        int full = board.Chips.Count;
        // The log length is taken before the refused add, because the refusal must be silent as
        // well as leave the chip count unchanged.
        int lines = _game.Host.LogLines.Entries.Count;
        Assert.False(DemoCommands.AddDemoChipById(DemoCommands.HealChipId));
        Assert.Equal(full, board.Chips.Count);
        Assert.Equal(lines, _game.Host.LogLines.Entries.Count);
        Assert.Empty(_game.Host.LogLines.Errors);
    }
}
