/*
 * Tests two views: pulse orbs that follow a route and report through their pool's callback, and
 * the source view at the board's edge with its cooldown bar. The orb tests build a pool and an orb
 * template on an empty scene, and the callback given to Setup fills the list they read. The source
 * tests use the full energy scene without start pieces. Both classes check on disposal that no
 * error was logged, so a test can fail there after its own assertions pass.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy.Pieces;

/// Pulse orbs from a pool on a bare scene, and the source view against the scene's gameplay atlas.
public sealed class OrbAndSourceTests : IDisposable
{
    readonly TestGame _game = new(started: _ => Rng.Seed(5));

    HeadlessHost Host => _game.Host;
    readonly EnergyPulseOrbPool _pool;
    readonly List<(int Channel, int Port, float Energy)> _arrivals = [];

    public OrbAndSourceTests()
    {
        Host.LoadEmptyScene("battle");
        var template = new SceneObject("Orb").AddComponent<EnergyPulseOrbView>();
        template.SpriteRenderer = template.SceneObject.AddComponent<SpriteRenderer>();
        // The order matters: the pause test expects the second sprite, "f", on a Fire orb.
        template.ElementSprites.AddRange([Sprite("w"), Sprite("f")]);
        _pool = new SceneObject("Pool").AddComponent<EnergyPulseOrbPool>();
        _pool.OrbPrefab = template;
        _pool.Setup((c, p, e) => _arrivals.Add((c, p, e)));
    }

    public void Dispose()
    {
        Assert.Empty(Host.LogLines.Errors);
        _game.Dispose();
    }

    static Sprite Sprite(string name) => new(name, new Texture(name, 1, 1, (byte[]?)null), new Rect(0, 0, 1, 1), new Vector2(0.5f));

    /// <summary>
    /// Points lie half a unit apart along X from zero, so a route of n points ends at (n - 1) *
    /// 0.5; 40 points end at 19.5.
    /// </summary>
    static List<Vector3> Route(int points) => [.. Enumerable.Range(0, points).Select(i => new Vector3(i * 0.5f, 0f, 0f))];

    /// <summary>
    /// A route of 40 points is kept whole, while 200 points are cut to MaxPathPoints and the orb
    /// finishes at the last point kept. The energy goes in as -2 and arrives as 0, so a negative
    /// amount takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(200, EnergyPulseOrbView.MaxPathPoints)]
    public void An_orb_runs_its_route_up_to_the_longest_route_of_a_9_by_9_board_and_reports_at_its_last_point(int points, int kept)
    {
        Assert.True(_pool.TrySpawn(EnergyElementType.Water, Route(points), 3, 1, -2f));
        // Held now because the active list is empty once the orb has arrived, and its final
        // position is still to be read.
        var orb = _pool.Active.Single();
        Assert.Equal(kept, orb.PathCount);
        Host.RunUntil(() => _arrivals.Count > 0, maxFrames: 2000);
        Assert.Equal((3, 1, 0f), _arrivals.Single());
        Assert.Equal((kept - 1) * 0.5f, orb.Transform.Position.X, 3);
        Assert.Empty(_pool.Active);
    }

    [Fact]
    public void Paths_of_fewer_than_two_points_are_refused()
    {
        // One point gives no segment to travel, and null is refused in the same way, by returning
        // false and not by throwing.
        Assert.False(_pool.TrySpawn(EnergyElementType.Water, Route(1), 1, 0, 1f));
        Assert.False(_pool.TrySpawn(EnergyElementType.Water, null, 1, 0, 1f));
        Assert.Empty(_pool.Active);
    }

    [Fact]
    public void Paused_orbs_stand_still_and_cleared_orbs_report_nothing()
    {
        // The pause flag sits on this manager's Instance, so the bare scene needs one, and a frame
        // is stepped before it is used.
        new SceneObject("Registry").AddComponent<ZkObjectManager>();
        Host.StepFrame();
        Assert.True(_pool.TrySpawn(EnergyElementType.Fire, Route(20), 1, 0, 1f));
        var orb = _pool.Active.Single();
        Assert.Equal("f", orb.SpriteRenderer!.Sprite!.Name);
        Host.StepSeconds(0.2f);
        ZkObjectManager.Instance!.IsPause = true;
        var at = orb.Transform.Position;
        Host.StepSeconds(3f);
        Assert.Equal(at, orb.Transform.Position);
        Assert.Empty(_arrivals);
        // Clearing happens while the orb is still paused, so it cannot arrive in between. The
        // three seconds after the pause ends would show a late report.
        _pool.ForceClearActive();
        ZkObjectManager.Instance.IsPause = false;
        Host.StepSeconds(3f);
        Assert.Empty(_arrivals);
    }
}

/// The source view against the energy scene's atlas.
public sealed class SourceViewTests : IDisposable
{
    readonly EnergyScene _scene = new(startPieces: false);
    readonly EnergyPuzzleSourceView _view;

    /// <summary>
    /// The scene's right-hand source serves for all four sides, because Apply sets element, side
    /// and position anew.
    /// </summary>
    public SourceViewTests() => _view = _scene.Driver.Battlefield!.Transform.Find("EnergySource_Right")!.SceneObject.GetComponent<EnergyPuzzleSourceView>()!;

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    /// <summary>
    /// Down is the unturned pose, and Right, Up and Left follow at 90, 180 and -90 degrees. Both
    /// angles are wrapped to 0..360 before comparing, so -90 and 270 count as equal.
    /// </summary>
    [Theory]
    [InlineData(EnergySide.Up, EnergyElementType.Fire, 180f, "energy_source_fire")]
    [InlineData(EnergySide.Left, EnergyElementType.Water, -90f, "energy_source_water")]
    [InlineData(EnergySide.Right, EnergyElementType.Electric, 90f, "energy_source_electric")]
    [InlineData(EnergySide.Down, EnergyElementType.Earth, 0f, "energy_source_earth")]
    public void A_source_points_from_its_edge_into_the_board(EnergySide side, EnergyElementType element, float degrees, string sprite)
    {
        _view.Apply(element, side, new Vector3(1f, 2f, 0f));
        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal(sprite, _view.SpriteRenderer!.Sprite!.Name);
        Assert.Equal(Euler.Wrap360(degrees), Euler.Wrap360(Euler.FromQuaternion(_view.Transform.Rotation).Z), 2);
        Assert.Equal(new Vector3(1f, 2f, 0f), _view.Transform.Position);
    }

    /// <summary>
    /// The height is 0.69 * (1 - progress) with progress held to 0..1: 0.25 gives 0.69 * 0.75 =
    /// 0.5175, 1.5 gives an empty bar and -1 a full one. The width stays at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.69f)]
    [InlineData(0.25f, 0.5175f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, 0.69f)]
    public void The_bar_empties_as_the_next_pulse_comes(float progress, float height)
    {
        _view.SetCooldownProgress01(progress);
        Assert.Equal(height, _view.CooldownFill!.Size.Y, 4);
        Assert.Equal(0.6f, _view.CooldownFill.Size.X, 4);
    }

    /// <summary>
    /// The pipe is drawn switched off although it is given Fire, so the off state decides the
    /// sprite. Applying the element None then deactivates the whole object.
    /// </summary>
    [Fact]
    public void A_pipe_stub_off_shows_its_off_sprite_and_no_element_hides_the_view()
    {
        _view.ApplyPipe(EnergyPipeShape.Straight, 1, false, EnergyElementType.Fire, Vector3.Zero);
        Assert.Equal("epv2_pipe_straight_off", _view.SpriteRenderer!.Sprite!.Name);
        _view.Apply(EnergyElementType.None, EnergySide.Up, Vector3.Zero);
        Assert.False(_view.SceneObject.ActiveSelf);
    }
}
