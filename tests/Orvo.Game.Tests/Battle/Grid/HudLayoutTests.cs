/*
 * Measures where the HUD and the battle world land on the screen and fails when their rectangles
 * overlap. Hud collects the controls, Board the cells and energy sources, and AssertApart compares
 * each rectangle of one list with each of the other. One test walks through the board sizes in the
 * prepare phase and ends with the boss banner; the other looks at the carrier pipe during a wave.
 * The lists are taken anew after each change, because growth and the start of a battle can move
 * things.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Battle.Grid;

/// Stage 3's board (sources above, left and below it) grown by the shop's Expand from 5 x 5 to 9 x 9: at every
/// size no control or banner of the HUD lies over a cell or a source, nor in a wave over the battlefield's carrier
/// pipe.
public sealed class HudLayoutTests : IDisposable
{
    readonly BattleScene _scene = new("3");

    public void Dispose() => _scene.Dispose();

    static Rect OnScreen(SceneObject obj) => UiGeometry.ScreenRect((RectTransform)obj.Transform, null);

    /// <summary>
    /// Projects two opposite corners of a world box and builds the rectangle from the smaller
    /// coordinates and the absolute differences, so width and height stay positive even if the
    /// projection swaps the corners.
    /// </summary>
    Rect OnScreen(Camera camera, Vector3 min, Vector3 max)
    {
        var a = camera.WorldToScreenPoint(min);
        var b = camera.WorldToScreenPoint(max);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));
    }

    /// The cells and the sources, each by name, where the screen shows them.
    List<(string Name, Rect Rect)> Board()
    {
        var grid = _scene.Driver.PuzzleGrid!;
        var camera = _scene.Driver.WorldCamera!;
        var board = new List<(string, Rect)>();
        // Half a cell in x and y: subtracted from and added to a centre, it gives the cell's two
        // opposite corners.
        var half = new Vector3(grid.BlockSize / 2f, grid.BlockSize / 2f, 0f);
        for (int r = 0; r < grid.Row; r++)
        {
            for (int c = 0; c < grid.Column; c++)
            {
                var centre = grid.GetCellCenterWorld(r, c);
                board.Add(($"cell ({r},{c})", OnScreen(camera, centre - half, centre + half)));
            }
        }
        var sources = new List<EnergyPuzzleSourceView>();
        _scene.Host.Scenes.Active!.FindAll(sources);
        foreach (var source in sources)
        {
            // A source whose sprite is missing or switched off covers nothing on the screen and is
            // left out.
            if (source.SpriteRenderer is { IsActiveAndEnabled: true } sprite)
                board.Add(($"source {source.Name}", OnScreen(camera, sprite.Bounds.Min, sprite.Bounds.Max)));
        }
        // Guards against an empty success: if no source were found, the overlap checks would pass
        // without having looked at one.
        Assert.Contains(board, b => b.Item1.StartsWith("source", StringComparison.Ordinal));
        return board;
    }

    /// What the HUD puts on screen for the player to read or press, by name.
    static List<(string Name, Rect Rect)> Hud()
    {
        var hud = GamePlayHud.Find()!;
        var controls = new List<(string, Rect)>
        {
            ("settings", OnScreen(hud._objBtnSetting!)),
            ("gold", OnScreen(hud._txtGold!.Transform.Parent!.SceneObject)),
            ("wave", OnScreen(hud._txtWave!.SceneObject)),
        };
        var panel = new List<UIAutoPlayPanel>();
        GameHostScene().FindAll(panel);
        // Single demands exactly one auto-play panel in the scene, so a missing panel fails here
        // and does not quietly shorten the list.
        foreach (var button in Assert.Single(panel).SceneObject.GetComponentsInChildren<Button>())
            controls.Add(("auto-play " + button.Name, OnScreen(button.SceneObject)));
        return controls;
    }

    static Orvo.Engine.Scenes.Scene GameHostScene() => Orvo.Engine.Hosting.GameHost.Current.Scenes.Active!;

    static void AssertApart(List<(string Name, Rect Rect)> over, List<(string Name, Rect Rect)> under, string size)
    {
        foreach (var (name, rect) in over)
        {
            foreach (var (boardName, boardRect) in under)
            {
                var overlap = UiGeometry.Intersect(rect, boardRect);
                // Less than one square pixel of overlap is let through as rounding at touching
                // edges. A strip 0.01 wide and 80 high gives 0.8 and passes; at 0.02 wide it gives
                // 1.6 and fails.
                Assert.True(overlap.Width * overlap.Height < 1f, $"at {size} the {name} ({rect}) covers the {boardName} ({boardRect})");
            }
        }
    }

    [Fact]
    public void No_hud_control_the_boss_banner_or_the_piece_bubble_covers_the_board_at_any_size()
    {
        var hud = GamePlayHud.Find()!;
        // Plenty of gold, so that the price of an expansion does not end the loop before the
        // largest size.
        _scene.Driver.AddGold(10_000);
        var sizes = new List<string>();
        // Measures first and grows afterwards, so the starting 5x5 is checked as well as the final
        // size. The loop ends when the driver allows no further growth.
        while (true)
        {
            _scene.Host.StepSeconds(0.5f);
            var grid = _scene.Driver.PuzzleGrid!;
            string size = $"{grid.Row}x{grid.Column}";
            sizes.Add(size);
            var board = Board();
            AssertApart(Hud(), board, size);
            // The bubble is shown only for its own check and hidden again before the next size, so
            // each round starts from the same HUD.
            hud.ShowPipeInfoBubble(new Orvo.Game.Battle.Grid.BlockUnitData(Orvo.Game.Data.BlockUnitType.PathPipeStraight, 1), default);
            _scene.Host.StepSeconds(0.3f);
            AssertApart([("piece bubble", OnScreen(hud._uiPipeInfoBubble!._transContent!.SceneObject))], board, size);
            hud.HidePipeInfoBubble();
            if (!_scene.Driver.CanExpandGrid)
                break;
            Assert.True(_scene.Driver.TryExpandGrid());
        }
        // Proves that the loop ended at full size; stopping early would leave larger boards
        // unchecked.
        Assert.Equal("9x9", sizes[^1]);

        // The banner of a boss wave is raised when its battle starts, with the board still on screen.
        _scene.Play();
        hud.ShowBossWave(true);
        _scene.Host.StepSeconds(0.5f);
        AssertApart([("boss banner", OnScreen(hud._objBoss!))], Board(), "9x9 in battle");
        Assert.Empty(_scene.Errors);
    }

    /// <summary>
    /// Growing from 5x5 to 9x9 means four more rows and four more columns, and eight growths are
    /// enough for that. The loop also stops when no growth is possible, so the size is asserted
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(0, "5x5")]
    [InlineData(8, "9x9")]
    public void No_hud_control_covers_the_carrier_pipe_while_a_wave_is_fought(int growths, string size)
    {
        _scene.Driver.AddGold(10_000);
        for (int i = 0; i < growths && _scene.Driver.CanExpandGrid; i++)
            Assert.True(_scene.Driver.TryExpandGrid());
        _scene.Play();
        _scene.Host.StepSeconds(1f);
        var camera = _scene.Driver.WorldCamera!;
        var points = _scene.Driver.Map!.GreenPipePoints!.Select(p => camera.WorldToScreenPoint(p.Position)).ToList();
        Assert.True(points.Count >= 2, "the carrier pipe has its points");
        // The points run along the pipe's middle; its body reaches about a cell's third to each side.
        const float Body = 20f;
        // The margin goes on both sides: points from x 100 to 400 give a left edge of 80 and a
        // width of 340. It also gives a pipe with all its points at one height a body 40 high,
        // where the bare points would enclose no area.
        float left = points.Min(p => p.X) - Body, bottom = points.Min(p => p.Y) - Body;
        var pipe = new Rect(left, bottom, points.Max(p => p.X) + Body - left, points.Max(p => p.Y) + Body - bottom);
        var grid = _scene.Driver.PuzzleGrid!;
        Assert.Equal(size, $"{grid.Row}x{grid.Column}");
        AssertApart(Hud(), [("carrier pipe", pipe)], size + " in battle");
        Assert.Empty(_scene.Errors);
    }
}
