/*
 * Checks the route arrows, the grid constraint, the colour cycle, the floating motion and the
 * spiral on a host with an empty scene. Each test gets its own host, which the constructor loads
 * the scene into and Dispose tears down. Some components are driven by direct calls such as Step,
 * DrawPath or UpdateConstraint; the guide's following, the floats and the spiral are checked after
 * host frames.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Presentation.Decor;
using Orvo.Game.Battle.Presentation.Hints;

namespace Orvo.Game.Tests.Battle.Presentation;

/// The route hints and the small self-running helpers, on a bare headless host.
public sealed class PathHintTests : IDisposable
{
    readonly HeadlessHost _host = new(540, 960, seed: 3);

    public PathHintTests() => _host.LoadEmptyScene("hints");

    public void Dispose() => _host.Dispose();

    static SceneObject ArrowTemplate()
    {
        var obj = new SceneObject("Arrow");
        obj.AddComponent<PathArrow>().Renderer = obj.AddComponent<SpriteRenderer>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The nested initialiser sets Position on the Transform the object already has; it does not
    /// assign a new Transform.
    /// </summary>
    static Transform Point(float x, float y) => new SceneObject("P") { Transform = { Position = new Vector3(x, y, 0f) } }.Transform;

    /// <summary>
    /// The arrow moves 0.25 units a second and fades from 1 to 0 over 2 s: at 1 s it is at 0.25
    /// with alpha 0.5, and at 2 s it is back at the start, fully opaque, although the leg is 3
    /// units long.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0.25f, 0.5f)]
    [InlineData(1.98f, 0.495f, 0.01f)]
    [InlineData(2f, 0f, 1f)]
    public void An_arrow_slides_along_its_leg_fading_and_starts_over(float seconds, float x, float alpha)
    {
        var arrow = ArrowTemplate().GetComponent<PathArrow>()!;
        arrow.Init(Vector3.Zero, new Vector3(3f, 0f, 0f));
        arrow.Step(seconds);
        Assert.Equal(x, arrow.Transform.Position.X, 3);
        Assert.Equal(alpha, arrow.Renderer!.Color.A, 2);
    }

    [Fact]
    public void A_drawer_lays_one_arrow_per_leg_and_clears_them()
    {
        var drawer = new SceneObject("Drawer").AddComponent<PathDrawer>();
        drawer.ArrowTemplate = ArrowTemplate().GetComponent<PathArrow>()!;
        drawer.DrawPath([Point(0, 0), Point(2, 0), Point(2, 3)]);
        Assert.Equal(2, drawer.Arrows.Count);
        Assert.Equal(new Vector3(2f, 0f, 0f), drawer.Arrows[1].Transform.Position);
        // One point makes no leg, so drawing it adds no arrows and also removes the two from the
        // previous path.
        drawer.DrawPath([Point(0, 0)]);
        Assert.Empty(drawer.Arrows);
    }

    /// <summary>
    /// Arrows stand one unit apart and the last sits on the target: 3.5 units give 1, 2 and 3.5,
    /// with none at 3, and a target nearer than one unit gets a single arrow.
    /// </summary>
    [Theory]
    [InlineData(3.5f, new[] { 1f, 2f, 3.5f })]
    [InlineData(0.6f, new[] { 0.6f })]
    public void A_guide_spaces_its_arrows_and_always_ends_on_the_target(float distance, float[] xs)
    {
        var guide = new SceneObject("Guide").AddComponent<PathGuide>();
        guide.ArrowTemplate = ArrowTemplate();
        guide.Show(Point(0, 0), Point(distance, 0));
        Assert.Equal(xs, guide.ActiveArrows.Select(a => MathF.Round(a.Transform.Position.X, 3)));
    }

    [Fact]
    public void A_guide_with_a_missing_end_is_shown_empty_and_follows_moving_ends()
    {
        var guide = new SceneObject("Guide").AddComponent<PathGuide>();
        guide.ArrowTemplate = ArrowTemplate();
        var to = Point(2.5f, 0);
        guide.Show(Point(0, 0), to);
        Assert.Equal(2, guide.ActiveArrows.Count);
        to.Position = new Vector3(4.5f, 0f, 0f);
        // The guide picks up the moved end during a frame, and the longer distance of 4.5 units
        // takes four arrows instead of two.
        _host.StepFrame();
        Assert.Equal(4, guide.ActiveArrows.Count);
        guide.Show(Point(0, 0), null);
        Assert.True(guide.SceneObject.ActiveSelf);
        Assert.Empty(guide.ActiveArrows);
    }

    /// <summary>
    /// The column count is held between 1 and maxCount, and a maxCount of 0 sets no upper limit, so
    /// 2 children give 2 columns.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(0, 3, 1)]
    [InlineData(2, 0, 2)]
    public void A_grid_takes_its_count_of_children_within_its_limits(int children, int max, int expected)
    {
        var obj = SceneObject.CreateWith<RectTransform>("Grid");
        var grid = obj.AddComponent<GridLayoutGroup>();
        for (int i = 0; i < children; i++)
            SceneObject.CreateWith<RectTransform>("Child", obj.Transform);
        // An inactive child is not counted; the last case shows it, as counting it would give 3
        // instead of 2.
        new SceneObject("Hidden", obj.Transform).SetActive(false);
        var constraint = obj.AddComponent<SimpleGridConstraintByChildren>();
        constraint.maxCount = max;
        constraint.UpdateConstraint(force: true);
        Assert.Equal((GridConstraint.FixedColumnCount, expected), (grid.Constraint, grid.ConstraintCount));
    }

    [Fact]
    public void A_colour_cycle_wraps_and_answers_white_outside_its_list()
    {
        var colors = new SceneObject("Colors").AddComponent<BlockColor>();
        colors.Colors.AddRange([Color.Red, Color.Blue]);
        colors.NextColor();
        colors.NextColor();
        Assert.Equal(0, colors.ColorIndex);
        Assert.Equal(Color.White, colors.GetColor(-1));
        Assert.Equal(Color.Blue, colors.GetColor(1));
    }

    [Fact]
    public void Floats_without_a_random_offset_move_in_step()
    {
        AutoFloat Make()
        {
            var obj = SceneObject.CreateWith<RectTransform>("Float");
            var f = obj.AddComponent<AutoFloat>();
            f.randomOffset = false;
            return f;
        }
        var a = Make();
        var b = Make();
        _host.StepSeconds(0.7f);
        Assert.Equal(((RectTransform)a.Transform).AnchoredPosition, ((RectTransform)b.Transform).AnchoredPosition);
        // Guards against a false pass in which neither float has moved at all.
        Assert.NotEqual(Vector2.Zero, ((RectTransform)a.Transform).AnchoredPosition);
    }

    [Fact]
    public void A_spiral_has_a_point_per_segment_plus_one_growing_outward()
    {
        var obj = new SceneObject("Spiral");
        var line = obj.AddComponent<LineRenderer>();
        var spiral = obj.AddComponent<SpiralDrawer>();
        _host.StepFrame();
        // 500 segments need 501 points, since both ends count; the last point lies 5 units from
        // the origin.
        Assert.Equal(501, spiral.Points.Count);
        Assert.Equal(501, line.PositionCount);
        Assert.Equal(5f, spiral.Points[^1].Length(), 3);
    }
}
