/*
 * Checks when pairs of 2D colliders report that a contact began or ended, on a headless host with
 * an empty scene. Add hooks both trigger events of each collider it makes to one shared journal of
 * text lines, so a test asserts on who heard of whom, and in what order. Contacts are found along
 * two paths: stepping frames, which goes through the clock and its fixed step, or calling
 * DetectContacts on the static physics world, which needs no frame. Tests that look only at what
 * follows a change clear the journal first.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;

namespace Orvo.Engine.Tests.Physics2D;

public sealed class TriggerContactTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _journal = [];

    public TriggerContactTests()
    {
        _host.LoadEmptyScene("test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The lines carry the object's name, not the collider's, so two colliders on one object read
    /// the same in the journal. A collider added to the object by other means writes no lines of
    /// its own.
    /// </summary>
    T Add<T>(string name, Vector2 position, bool trigger = true) where T : Collider2D, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var c = obj.AddComponent<T>();
        c.IsTrigger = trigger;
        c.OnTriggerBegin += other => _journal.Add($"{name} begin {other.SceneObject.Name}");
        c.OnTriggerEnd += other => _journal.Add($"{name} end {other.SceneObject.Name}");
        return c;
    }

    CircleCollider2D Circle(string name, float x, float radius = 1f)
    {
        var c = Add<CircleCollider2D>(name, new Vector2(x, 0f));
        c.Radius = radius;
        return c;
    }

    [Fact]
    public void Two_unit_circles_begin_when_they_touch_and_end_when_they_part_once_each()
    {
        Circle("a", 0f);
        var b = Circle("b", 5f);
        _host.StepFrames(3, 0.02f);
        Assert.Empty(_journal);

        b.Transform.LocalPosition = new Vector3(2f, 0f, 0f); // exactly touching
        _host.StepFrames(5, 0.02f);
        // Five steps in contact still give one line for each side: a contact that lasts is not
        // reported again.
        Assert.Equal(["a begin b", "b begin a"], _journal);

        _journal.Clear();
        // The radii add up to 2, so a distance of 2 still touches and 2.01 is already apart.
        b.Transform.LocalPosition = new Vector3(2.01f, 0f, 0f);
        _host.StepFrames(5, 0.02f);
        Assert.Equal(["a end b", "b end a"], _journal);
        Assert.Equal(0, Physics.World.ContactCount);
    }

    /// <summary>
    /// Frames of 1/120 s add up to 0.0167 s after two and 0.025 s after three, so the first whole
    /// step of 0.02 s falls in frame 3. An expected frame of -1 means that nothing began within the
    /// ten frames tried.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(1f / 120f, 1f, 3)]   // detection waits for a whole fixed step of 0.02 s
    [InlineData(0.02f, 0f, -1)]      // no scaled time, no physics steps
    public void Contacts_are_found_on_the_fixed_step_of_scaled_time(float frameSeconds, float timeScale, int expectedFrame)
    {
        // The circles overlap from the start, so the frame of the first report depends on the
        // clock alone.
        Circle("a", 0f);
        Circle("b", 1f);
        _host.Clock.TimeScale = timeScale;
        int beganAt = -1;
        for (int frame = 1; frame <= 10 && beganAt < 0; frame++)
        {
            _host.StepFrame(frameSeconds);
            if (_journal.Count > 0)
                beganAt = frame;
        }

        Assert.Equal(expectedFrame, beganAt);
    }

    /// <summary>
    /// Touching ends at 1 + 1.414 = 2.414 between the centres, half the straight box plus half the
    /// diagonal of the turned one; the two rows lie on either side of it.
    /// </summary>
    [Theory]
    [InlineData(2.4f, true)]
    [InlineData(2.45f, false)]
    public void A_turned_box_touches_a_box(float x, bool touching)
    {
        Add<BoxCollider2D>("a", Vector2.Zero).Size = new Vector2(2f, 2f);
        var b = Add<BoxCollider2D>("b", new Vector2(x, 0f));
        b.Size = new Vector2(2f, 2f);
        b.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f); // half diagonal 1.414 along x

        Physics.World.DetectContacts();

        Assert.Equal(touching, _journal.Count == 2);
    }

    /// <summary>
    /// The ball's bounding square reaches into the box in both rows (1.72 - 1 = 0.72, inside the
    /// edge at 1), so only the distance to the corner at (1, 1) tells them apart.
    /// </summary>
    [Theory]
    [InlineData(1.7f, true)]    // 0.99 from the box's corner
    [InlineData(1.72f, false)]  // 1.02 from it
    public void A_circle_touches_a_box_at_its_corner(float xy, bool touching)
    {
        Add<BoxCollider2D>("box", Vector2.Zero).Size = new Vector2(2f, 2f);
        Add<CircleCollider2D>("ball", new Vector2(xy, xy)).Radius = 1f;

        Physics.World.DetectContacts();

        Assert.Equal(touching, _journal.Count == 2);
    }

    [Fact]
    public void Only_pairs_with_a_trigger_on_different_objects_report()
    {
        Add<CircleCollider2D>("solid1", Vector2.Zero, trigger: false);
        Add<CircleCollider2D>("solid2", Vector2.Zero, trigger: false);
        var sensor = Add<CircleCollider2D>("sensor", new Vector2(0.5f, 0f));
        // This box is not made by Add, so what it hears goes unrecorded. Each solid therefore
        // gives three lines: two for its pair with the sensor's circle, and its own one for the
        // pair with the box.
        sensor.SceneObject.AddComponent<BoxCollider2D>().IsTrigger = true;

        Physics.World.DetectContacts();

        // One pair per trigger of the sensor; none between the solids, none inside the sensor's own object.
        Assert.Equal([
            "solid1 begin sensor", "sensor begin solid1", "solid1 begin sensor",
            "solid2 begin sensor", "sensor begin solid2", "solid2 begin sensor",
        ], _journal);
    }

    [Fact]
    public void A_collider_that_stops_being_active_ends_its_contacts_and_a_destroyed_one_hears_nothing()
    {
        var a = Circle("a", 0f);
        var b = Circle("b", 1f);
        // Both b and c touch a, at distances 1 and 1.5, but lie 2.5 from each other, so a is in
        // both contacts.
        var c = Circle("c", -1.5f);
        Physics.World.DetectContacts();
        _journal.Clear();

        b.SceneObject.SetActive(false);
        c.SceneObject.DestroyImmediate();
        Physics.World.DetectContacts();

        Assert.Equal(["a end b", "b end a", "a end c"], _journal);
        Assert.True(a.IsActiveAndEnabled);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        var a = Circle("a", 0f);
        Circle("b", 1f);
        // Subscribed after the journal's handler, so a's line is already written when this one
        // throws; b's line shows that the other side is still told.
        a.OnTriggerBegin += _ => throw new InvalidOperationException("boom");

        Physics.World.DetectContacts();

        Assert.Equal(["a begin b", "b begin a"], _journal);
        Assert.True(_host.LogLines.Contains("boom"));
    }

    [Fact]
    public void A_huge_shape_still_meets_small_ones()
    {
        Circle("world", 0f, radius: 1000f);
        // The pebble lies wholly inside the large circle, so the outlines never cross and the
        // overlap alone must count.
        Circle("pebble", 900f, radius: 0.1f);

        Physics.World.DetectContacts();

        Assert.Equal(["world begin pebble", "pebble begin world"], _journal);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]     // far fewer bodies and cells than the row holds
    [InlineData(64, 64)]
    public void A_reserved_world_finds_every_contact_whether_or_not_its_bodies_fit(int bodies, int cells)
    {
        Physics.World.Reserve(bodies, cells);
        // Circles 1.5 apart with radius 1: each touches only its neighbours, the row across many cells.
        for (int i = 0; i < 12; i++)
            Circle($"c{i}", i * 1.5f);
        _host.StepFrame(0.02f);

        // Neighbours are 1.5 apart and touch, while every second circle is 3 away and does not: 12
        // circles make 11 pairs, and two lines for each pair make 22.
        Assert.Equal(11, Physics.World.ContactCount);
        Assert.Equal(22, _journal.Count);
        for (int i = 0; i < 11; i++)
        {
            Assert.Contains($"c{i} begin c{i + 1}", _journal);
            Assert.Contains($"c{i + 1} begin c{i}", _journal);
        }
    }
}
