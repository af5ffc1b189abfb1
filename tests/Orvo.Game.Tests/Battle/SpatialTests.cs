/*
 * Checks the spatial side of the battle: the camera that follows a target, the collision grid, the
 * grid of blocked cells, the body that moves through it, and the bucket grid for radius queries.
 * These components take their bounds from marker transforms, which Corner makes. Bounds come
 * first, then the call that builds the grid, then the queries. Time is passed in by hand as step
 * lengths or explicit Step calls, so the results do not depend on a running clock.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Spatial;

namespace Orvo.Game.Tests.Battle;

public sealed class SpatialTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    static Transform Corner(string name, float x, float y)
    {
        var t = new SceneObject(name).Transform;
        t.Position = new Vector3(x, y, 0f);
        return t;
    }

    // Half of the way each step (speed 5, 0.1 s); the goal is clamped so the view stays on the background, and a
    // background narrower than the view pins the camera to the upper limit.
    [Theory]
    [InlineData(4f, 1f, false, 10f, "target", 0.5f)]
    [InlineData(100f, 1f, false, 10f, "right edge", 0.5f)]
    [InlineData(4f, 3f, true, 10f, "target", 0f)]
    [InlineData(-4f, 0f, false, 1f, "right edge", 0f)]
    public void The_camera_eases_toward_its_target_inside_the_background(float tx, float ty, bool lockY, float halfWidth, string goal, float y)
    {
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Orvo.Engine.Rendering.Camera>();
        camera.OrthographicSize = 2f;
        var follow = obj.AddComponent<CameraFollow>();
        follow.Camera = camera;
        follow.LockY = lockY;
        follow.SetMinmax(Corner("Min", -halfWidth, -5f), Corner("Max", halfWidth, 5f));
        // Without a target the camera must stay where it is, even with its bounds already set.
        follow.Follow(0.1f);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);

        follow.Target = Corner("Target", tx, ty);
        follow.Follow(0.1f);
        // The view reaches 2 x aspect to each side of the camera, so its centre may go no further
        // right than halfWidth minus that. The target at 100 is clamped to this edge, and so is
        // the one at -4 on the background of half width 1.
        float goalX = goal == "target" ? tx : halfWidth - 2f * camera.Aspect;
        Assert.Equal(goalX / 2f, obj.Transform.Position.X, 3);
        Assert.Equal(y, obj.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The circles keep their default radius, which makes 2 the exact touching distance; equality
    /// counts as contact. The fourth step, with the circles still apart, must not report the exit
    /// again.
    /// </summary>
    [Fact]
    public void Circles_touching_at_exactly_their_radii_enter_then_stay_then_exit_once_apart()
    {
        var grid = new SceneObject("Grid").AddComponent<SpatialGridCollision>();
        grid.WorldMin = Corner("Min", -10f, -10f);
        grid.WorldMax = Corner("Max", 10f, 10f);
        grid.Interval = 1000f;
        grid.InitGrid(true);
        var a = new SceneObject("A").AddComponent<VxCircle2DObject>();
        var b = new SceneObject("B").AddComponent<VxCircle2DObject>();
        b.Transform.Position = new Vector3(2f, 0f, 0f);
        var events = new List<string>();
        a.OnColliderEnter += o => events.Add("enter " + o.Name);
        a.OnColliderStay += o => events.Add("stay " + o.Name);
        a.OnColliderExit += o => events.Add("exit " + o.Name);

        grid.Step();
        grid.Step();
        b.Transform.Position = new Vector3(2.01f, 0f, 0f);
        grid.Step();
        grid.Step();

        Assert.Equal(["enter B", "stay B", "exit B"], events);
    }

    /// <summary>
    /// The cell of 0.001 is raised to 0.01, so a height of 1 gives 100 rows and a width of 0.5
    /// gives 50 columns. The bounds come from the call, as the two corner markers coincide.
    /// </summary>
    [Fact]
    public void An_avoid_grid_keeps_a_hundredth_as_its_smallest_cell()
    {
        var avoid = new SceneObject("Avoid").AddComponent<AvoidGridSystem>();
        avoid.TransMin = Corner("Min", 0f, 0f);
        avoid.TransMax = Corner("Max", 0f, 0f);

        avoid.ApplyLayout(0.001f, Vector3.Zero, new Vector3(0.5f, 1f, 0f));

        Assert.Equal((0.01f, 100, 50), (avoid.cellSize, avoid.Rows, avoid.Cols));
    }

    [Fact]
    public void Avoid_cells_block_one_by_one_outside_cells_stay_free_and_a_reset_or_a_new_layout_frees_them_all()
    {
        var avoid = new SceneObject("Avoid").AddComponent<AvoidGridSystem>();
        avoid.TransMin = Corner("Min", -1f, 0f);
        avoid.TransMax = Corner("Max", 3f, 2f);
        avoid.cellSize = 1f;
        avoid.Rebuild();
        Assert.Equal((2, 4), (avoid.Rows, avoid.Cols));

        // Cells are counted from the lower corner at (-1, 0): x 0.5 is 1.5 cells along, so column
        // 1, and y 1.5 is row 1.
        var cell = avoid.WorldToCell(new Vector2(0.5f, 1.5f));
        Assert.Equal(new AvoidCell(1, 1), cell);
        avoid.SetBlocked(cell, true);
        // Rows run from 0 to 1 and columns from 0 to 3, so this cell and the next lie off the
        // grid. Blocking them is ignored without an error, and they read as free below.
        avoid.SetBlocked(new AvoidCell(2, 0), true);
        avoid.SetBlocked(new AvoidCell(0, -1), true);
        // The blocked cell covers x from 0 to 1 and y from 1 to 2. The first point lies just
        // inside it, the second just across the border in the next column.
        Assert.True(avoid.IsBlocked(new Vector2(0.99f, 1.01f)));
        Assert.False(avoid.IsBlocked(new Vector2(1.01f, 1.01f)));
        Assert.False(avoid.IsBlocked(new AvoidCell(2, 0)));
        Assert.False(avoid.IsBlocked(new AvoidCell(0, -1)));

        avoid.Reset();
        Assert.False(avoid.IsBlocked(cell));
        avoid.SetBlocked(cell, true);
        // Halving the cell size doubles both counts to 4 rows and 8 columns. Old cell numbers no
        // longer mean the same place, which is why the blocks are dropped with the old layout.
        avoid.ApplyLayout(0.5f, new Vector3(-1f, 0f, 0f), new Vector3(3f, 2f, 0f));
        Assert.Equal((4, 8), (avoid.Rows, avoid.Cols));
        Assert.False(avoid.IsBlocked(new Vector2(0.5f, 1.5f)));
    }

    /// <summary>
    /// A refused Move adds its step to the body's waiting time. At 0.5 s a step the first three
    /// calls reach 1.5 s and are refused; the fourth reaches 2 s and is let through.
    /// </summary>
    [Fact]
    public void Two_bodies_into_one_free_cell_the_first_reserves_it_and_the_second_forces_in_after_two_seconds()
    {
        var avoid = new SceneObject("Avoid").AddComponent<AvoidGridSystem>();
        avoid.TransMin = Corner("Min", 0f, 0f);
        avoid.TransMax = Corner("Max", 10f, 10f);
        avoid.cellSize = 1f;
        avoid.Rebuild();
        FakeRigibody Body(float x)
        {
            var body = new SceneObject("Body").AddComponent<FakeRigibody>();
            body.UseAvoidMoving = true;
            body.AvoidGridSystem = avoid;
            body.Transform.Position = new Vector3(x, 0.5f, 0f);
            return body;
        }
        var first = Body(0.5f);
        var second = Body(2.5f);
        var cell = new Vector3(1.5f, 0.5f, 0f);

        Assert.True(first.Move(cell, 0.5f));
        int refusals = 0;
        // The cap of 10 ends the loop if the body is refused for good, so the test fails on the
        // count instead of hanging.
        while (!second.Move(cell, 0.5f) && refusals < 10)
            refusals++;

        Assert.Equal(3, refusals);
        // The second body's forced entry does not take the reservation away from the first.
        Assert.Equal(avoid.WorldToCell(new Vector2(1.5f, 0.5f)), first.ReservedCell);
        Assert.True(avoid.IsBlocked(new Vector2(1.5f, 0.5f)));

        // Leaving the area frees the last cell and reserves nothing.
        Assert.True(first.Move(new Vector3(-5f, 0.5f, 0f), 0.5f));
        Assert.False(avoid.IsBlocked(new Vector2(1.5f, 0.5f)));
    }

    [Fact]
    public void A_jump_lands_exactly_on_its_target_and_a_fall_never_passes_its_speed_cap()
    {
        var body = new SceneObject("Body").AddComponent<FakeRigibody>();
        body.JumpTime = 0.05f;
        body.Jump(new Vector3(2f, -1f, 0f));
        int steps = 0;
        // Steps rises once per update made, because IsJumping is tested first. The limit of 100
        // stops a jump that would not land.
        while (body.IsJumping && steps++ < 100)
            body.JumpUpdateDt(1f / 60f);
        Assert.Equal(new Vector3(2f, -1f, 0f), body.Transform.Position);
        // Each step also moves straight at the landing point, so the jump lands within its 0.1 s.
        Assert.InRange(steps, 1, 6);

        // Two seconds of falling is enough to reach the cap, and the exact comparison shows that
        // the speed is held at it rather than near it.
        for (int i = 0; i < 120; i++)
            body.Failling(1f / 60f);
        Assert.Equal(-FakeRigibody.MAX_FALLING_SPEED, body.FallingSpeed.Y);
    }

    /// A bucket grid from (0, 0) to (4, 3) in cells of 1, made the way a template makes it: corners set first.
    static SpatialGridManager Buckets(bool withCorners = true)
    {
        var obj = new SceneObject("Buckets");
        // Inactive until the corners are set, because the grid reads them when it wakes; the test
        // without corners relies on the same moment.
        obj.SetActive(false);
        var buckets = obj.AddComponent<SpatialGridManager>();
        if (withCorners)
        {
            buckets.Min = Corner("Min", 0f, 0f);
            buckets.Max = Corner("Max", 4f, 3f);
        }
        obj.SetActive(true);
        return buckets;
    }

    /// <summary>
    /// Low and edge share column 0 and are listed from the bottom row up, then comes right in
    /// column 1, regardless of distance or the order they were added. Far is about 3.6 away.
    /// Outside is within the radius but left of the grid, so it is not found.
    /// </summary>
    [Fact]
    public void A_radius_query_by_the_grid_s_edge_finds_the_units_inside_cell_by_cell_and_column_first()
    {
        _world.UnitTemplate("Unit");
        var buckets = Buckets();
        var edge = _world.Spawn("Unit", 0.2f, 2.5f);
        var low = _world.Spawn("Unit", 0.5f, 0.5f);
        var right = _world.Spawn("Unit", 1.5f, 1.5f);
        var far = _world.Spawn("Unit", 3.5f, 2.5f);
        var outside = _world.Spawn("Unit", -0.5f, 1f);
        foreach (var unit in new[] { edge, low, right, far, outside })
            buckets.AddEnemy(unit);

        Assert.Equal([low, edge, right], buckets.GetUnitsInRadius(new Vector2(0f, 1.5f), 2f));
        Assert.Empty(buckets.GetUnitsInRadius(new Vector2(-5f, 1f), 1f));

        // The old position must be saved before the unit moves: MoveEnemy uses it to find the
        // bucket the unit is leaving.
        var from = new Vector2(right.Transform.Position.X, right.Transform.Position.Y);
        right.Transform.Position = new Vector3(3.2f, 2.2f, 0f);
        buckets.MoveEnemy(right, from);
        // A unit moved into a cell comes after the ones already in it.
        Assert.Equal([far, right], buckets.GetUnitsInRadius(new Vector2(3.5f, 2.5f), 0.6f));
        buckets.RemoveEnemy(far);
        Assert.Equal([right], buckets.GetUnitsInRadius(new Vector2(3.5f, 2.5f), 0.6f));
        buckets.Clear();
        // A radius of 5 from the middle covers the whole 4 by 3 grid, so an empty answer means
        // every bucket was emptied.
        Assert.Empty(buckets.GetUnitsInRadius(new Vector2(2f, 1.5f), 5f));
    }

    /// <summary>
    /// Missing corners are reported through the log and not by an exception, and adding and
    /// querying still work as calls. The unit is well within the radius of 10, so the empty result
    /// comes from the missing grid.
    /// </summary>
    [Fact]
    public void A_bucket_grid_without_its_corners_says_so_and_finds_nothing()
    {
        _world.UnitTemplate("Unit");
        var buckets = Buckets(withCorners: false);
        var unit = _world.Spawn("Unit", 0.5f, 0.5f);
        buckets.AddEnemy(unit);
        Assert.Empty(buckets.GetUnitsInRadius(Vector2.Zero, 10f));
        Assert.Contains(_world.Host.LogLines.Errors, e => e.Message == "SpatialGridManager: Min/Max Transform not assigned.");
    }
}
