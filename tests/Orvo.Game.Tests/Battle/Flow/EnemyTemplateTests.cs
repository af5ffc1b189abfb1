/*
 * Spawns enemies from their shipped templates and checks that controller, renderer and projectiles
 * stay in step. Each test gets a fresh battle from the constructor, creates its enemy through
 * Spawn or a boulder directly, and steps frames until the controller reaches a given state. It
 * then reads the renderer or the scene at that same moment, so a rig that lags behind its
 * controller fails.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Flow;

/// The shipped enemy templates, spawned as a wave spawns them: their controllers and their rigs' renderers
/// answer each other.
public sealed class EnemyTemplateTests : IDisposable
{
    readonly BattleScene _scene = new();

    public EnemyTemplateTests() => _scene.Play();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Takes the height from the ground's upper enemy marker, so the caller picks just the x. The
    /// exact controller type is required, which catches a template wired to another controller.
    /// </summary>
    T Spawn<T>(EnemyId id, float x = 2f) where T : EnemyBaseController =>
        Assert.IsType<T>(EnemySpawner.CreateEnemy(id, null, new Vector3(x, _scene.Driver.Map!.Ground!.TransEnemyMax!.Position.Y, 0f), isSummon: false));

    /// <summary>
    /// Counts boulders in flight and leaves out those that exist but are not running.
    /// </summary>
    int RunningBoulders() =>
        ZkObjectManager.Instance!.Objects.Count(o => o is Projectile { Id: BattleTemplates.BoulderId, IsRunning: true });

    [Fact]
    public void The_titan_stands_for_its_throw_and_its_rig_releases_the_boulder()
    {
        var titan = Spawn<RockTitanController>(EnemyId.RockTitan, x: 0f);
        Assert.IsType<RockTitanRenderer>(titan.Unit!.Renderer);
        _scene.Host.RunUntil(() => titan.IsThrowing, maxFrames: 60 * 6);
        // The throw has begun but nothing has been released yet; by the time it ends exactly one
        // boulder must be running. A release at the start or a double release would both fail.
        Assert.Equal(0, RunningBoulders());
        _scene.Host.RunUntil(() => !titan.IsThrowing, maxFrames: 60);
        Assert.Equal(1, RunningBoulders());
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_titans_boulder_spins_a_steady_turn_a_second_in_every_flight()
    {
        var boulder = ZkObjectManager.Instance!.CreateProjectile(BattleTemplates.BoulderId)!;
        Assert.NotNull(boulder.SceneObject.GetComponent<RockTitanBallAnimation>());
        // The boulder is switched off, turned and switched on again to imitate a new flight.
        // Starting at 90 degrees shows that a leftover rotation does not change the rate.
        foreach (float start in new[] { 0f, 90f })
        {
            boulder.SceneObject.SetActive(false);
            boulder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, start * MathF.PI / 180f);
            boulder.SceneObject.SetActive(true);
            var angles = new List<float>();
            double from = _scene.Host.Clock.Time;
            while (_scene.Host.Clock.Time - from < 2.5)
            {
                // DeltaAngle gives the shortest signed turn, so a step from 358 to 4 degrees
                // counts as +6 and the sum keeps growing past a full circle.
                float before = boulder.Transform.EulerAngles.Z;
                _scene.Host.StepFrame();
                angles.Add(Euler.DeltaAngle(before, boulder.Transform.EulerAngles.Z));
            }
            // The loop overshoots 2.5 seconds by part of a frame, so the expected turn uses the
            // measured time: 360 degrees a second, or 900 for exactly 2.5 seconds, give or take 2.
            double seconds = _scene.Host.Clock.Time - from;
            Assert.InRange(angles.Sum(), 360.0 * seconds - 2.0, 360.0 * seconds + 2.0);
            // The sum alone would accept a jerky spin; this bounds each frame's turn and rules out
            // turning backwards.
            Assert.All(angles, step => Assert.InRange(step, 0f, 12f));
        }
    }

    [Fact]
    public void A_bird_flies_on_its_wing_rig_and_walks_like_any_enemy_once_it_has_fallen()
    {
        var bird = Spawn<BirdController>(EnemyId.Bird1);
        var renderer = Assert.IsType<BirdRenderer>(bird.Unit!.Renderer);
        _scene.Host.StepFrame();
        Assert.True(renderer.BirdFlyLayersAnimation!.IsPlaying);
        Assert.True(renderer.BirdFlyLayersAnimation.WingL!.SceneObject.ActiveSelf);

        bird.Unit.SetHPRatio(0.4f);
        // Setting the health ratio does not stand for a hit, so the damage event is raised by hand
        // to make the bird react to its low health.
        bird.Unit.OnTakeDamage!.Invoke(new Orvo.Game.Battle.Engine.Damage.ImpactDamage(), _scene.Hero.Unit, null, null, null);
        Assert.True(bird.IsFalling);
        // Checked with no frame in between: the wing rig has to stop and hide as soon as the fall
        // begins.
        Assert.False(renderer.BirdFlyLayersAnimation.IsPlaying);
        Assert.False(renderer.BirdFlyLayersAnimation.WingL.SceneObject.ActiveSelf);
        _scene.Host.RunUntil(() => !bird.IsFalling, maxFrames: 120);
        Assert.False(bird.Unit.Invisible);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_turtle_plays_its_summon_motions_on_its_summon_phases()
    {
        var turtle = Spawn<BossTurtleController>(EnemyId.Boss1);
        var renderer = Assert.IsType<BossTurtleRenderer>(turtle.Unit!.Renderer);
        // The three phases are awaited in the order the turtle goes through them. The controller's
        // Summon phase pairs with the renderer's SummonIdle, so the two enums cannot be compared
        // by name.
        _scene.Host.RunUntil(() => turtle.CurState == BossTurtleController.State.SummonStart, maxFrames: 60 * 12);
        Assert.Equal(BossTurtleRenderer.State.SummonStart, renderer.CurrentState);
        _scene.Host.RunUntil(() => turtle.CurState == BossTurtleController.State.Summon, maxFrames: 60 * 2);
        Assert.Equal(BossTurtleRenderer.State.SummonIdle, renderer.CurrentState);
        _scene.Host.RunUntil(() => turtle.CurState == BossTurtleController.State.SummonEnd, maxFrames: 60 * 5);
        Assert.Equal(BossTurtleRenderer.State.SummonEnd, renderer.CurrentState);
        Assert.True(_scene.Driver.TotalSummonCount > 0);
        Assert.Empty(_scene.Errors);
    }

    // Mirrored while it crawls left, the head must still be aimed at where it is.
    [Fact]
    public void A_snake_crawling_left_is_aimed_at_where_its_head_is()
    {
        // The snake's state and offset live on the unit itself and not on its controller, hence
        // the cast.
        var snake = (SnakeKing)Spawn<SnakeKingController>(EnemyId.SnakeKing).Unit!;
        _scene.Host.RunUntil(() => snake.CurState == SnakeKing.State.Attack, maxFrames: 60 * 10);
        Assert.Equal(-1f, snake.Transform.LocalScale.X);
        var p = snake.Transform.Position;
        // Mirroring flips the horizontal offset and leaves the vertical one: at x 2 with an offset
        // of 0.5 the aim point is 1.5, not 2.5.
        Assert.Equal(new Vector2(p.X - snake.PositionOffset.X, p.Y + snake.PositionOffset.Y), snake.GetPosition());
    }
}
