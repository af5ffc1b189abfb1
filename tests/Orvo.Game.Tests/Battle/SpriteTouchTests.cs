/*
 * Simulates pointer input on one piece and checks which touch events its controller raises, and in
 * what order. The constructor routes those events into _events as short names. Tests send input
 * through Press or the world's host, step frames so the controller sees it, then compare the whole
 * list. xUnit makes a new instance for each test case, so the list starts empty.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Controllers;

namespace Orvo.Game.Tests.Battle;

/// A 1 x 1 unit sprite at the world origin under a camera of 100 pixels a unit, centred on the screen.
public sealed class SpriteTouchTests : IDisposable
{
    /// <summary>
    /// The camera shows 2 * 4.8 units, or 960 pixels, in height, so this pixel is world (0, 0) and
    /// the piece's edges lie 50 pixels from it.
    /// </summary>
    static readonly Vector2 Centre = new(270, 480);

    readonly BattleWorld _world = new();
    readonly SpriteTouchController _touch;
    readonly List<string> _events = [];

    public SpriteTouchTests()
    {
        var cameraObj = new SceneObject("Camera");
        cameraObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        var piece = new SceneObject("Piece");
        piece.AddComponent<BoxCollider2D>();
        _touch = piece.AddComponent<SpriteTouchController>();
        _touch.MainCamera = camera;
        _touch.OnTouchStart += () => _events.Add("start");
        _touch.OnTouchEnd += () => _events.Add("end");
        _touch.OnTap += () => _events.Add("tap");
        _touch.OnDoubleTap += () => _events.Add("double");
        _touch.OnLongTap += () => _events.Add("long");
        _touch.OnBeginDrag += () => _events.Add("begin-drag");
        _touch.OnDrag += _ => _events.Add("drag");
        _touch.OnEndDrag += () => _events.Add("end-drag");
        // Hold repeats while the finger stays down, so it is counted apart; in _events it would
        // swamp the exact lists.
        _touch.OnHold += () => Holds++;
        _world.Seconds(1f);
    }

    int Holds { get; set; }

    public void Dispose() => _world.Dispose();

    void Press(Vector2 at, float holdSeconds, Vector2? moveTo = null)
    {
        _world.Host.PressPointer(at);
        // The press gets a frame of its own, so the move that follows is seen as a move and not as
        // the starting point.
        _world.Step();
        if (moveTo is { } to)
            _world.Host.MovePointer(to);
        _world.Seconds(holdSeconds);
        _world.Host.ReleasePointer(moveTo ?? at);
        _world.Step();
    }

    [Fact]
    public void A_press_that_moves_19_pixels_is_a_tap_held_before_release()
    {
        Press(Centre, 0.5f, Centre + new Vector2(19, 0));
        Assert.Equal(["start", "tap", "end"], _events);
        // Half a second is about 30 frames, so more than 20 holds proves the repeat without
        // pinning the count.
        Assert.True(Holds > 20);
    }

    [Fact]
    public void Moving_21_pixels_makes_a_drag_that_ends_without_a_tap()
    {
        Press(Centre, 0.2f, Centre + new Vector2(21, 0));
        Assert.Equal("start", _events[0]);
        Assert.Equal(["begin-drag", "drag"], _events.Skip(1).Take(2));
        Assert.Equal(["end-drag", "end"], _events.TakeLast(2));
        Assert.DoesNotContain("tap", _events);
    }

    [Fact]
    public void Holding_0_8_seconds_fires_one_long_tap_and_no_tap()
    {
        Press(Centre, 1.2f);
        Assert.Equal(["start", "long", "end"], _events);
    }

    [Theory]
    [InlineData(0.25f, "tap", "double")]
    [InlineData(0.35f, "tap", "tap")]
    public void Two_taps_within_0_3_seconds_make_a_double_tap(float apart, string first, string second)
    {
        _world.Host.Tap(Centre);
        _world.Step(2);
        // The first tap has already used two frames of the gap: 0.25 seconds is 15 frames, so 13
        // more pass here.
        _world.Seconds(apart - 2f / 60f);
        _world.Host.Tap(Centre);
        _world.Step(2);

        Assert.Equal([first, second], _events.Where(e => e is "tap" or "double"));
    }

    [Fact]
    public void A_touch_that_begins_off_the_piece_or_off_its_custom_test_raises_nothing_even_over_it()
    {
        Press(Centre + new Vector2(100, 0), 0.3f, Centre);
        // The piece's centre is at world x 0, which fails this test although the collider covers
        // it.
        _touch.CustomHitTestWorld = w => w.X > 0.2f;
        Press(Centre, 0.3f);

        Assert.Empty(_events);
        Assert.Equal(0, Holds);
    }

    [Fact]
    public void A_cancelled_touch_ends_so_a_later_touch_elsewhere_does_not_drive_the_piece()
    {
        _world.Host.PressPointer(Centre);
        _world.Step(2);
        _world.Host.Input.PointerCancel();
        _world.Step();
        Assert.Equal(["start", "end"], _events);
        Assert.False(_touch.IsTouching);

        // This 100 pixel move would show up as a drag if the cancelled touch were still tracked.
        Press(Centre + new Vector2(150, 0), 1f, Centre + new Vector2(250, 0));
        Assert.Equal(["start", "end"], _events);
    }
}
