/*
 * Covers the snake king from path sampling to the ways its battle ends. The Snake helpers build a
 * straight path of nodes running left, wire a snake and its controller together by hand, then
 * register and play it. Tests that need the crawl start the battle first and step frames until the
 * snake changes state or the battle ends. The snake is hidden before its attack sample and fights
 * after it; reaching the path's end or the left wall loses the battle, while dying or being pulled
 * back does not.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// The snake king's path, its crawl and the end of the battle it causes.
public sealed class SnakeKingTests : IDisposable
{
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(3.4f, new[] { 1f, 2f, 3f })]
    [InlineData(3.5f, new[] { 1f, 2f, 3f, 4f })]
    public void The_path_is_sampled_every_unit_and_the_last_part_rounds_half_to_even(float length, float[] xs)
    {
        var samples = new List<Vector3>();
        SnakeKing.SamplePath([Vector3.Zero, new Vector3(length, 0f, 0f)], 1f, -1, samples);
        // The start point is not a sample. A length of 3.4 rounds to three steps, and 3.5 rounds
        // to four, which puts the last sample at 4, past the end of the path.
        Assert.Equal(xs, samples.Select(s => MathF.Round(s.X, 3)));
    }

    [Fact]
    public void A_path_object_lists_its_nodes_each_before_its_children_and_ends_at_its_last()
    {
        var setup = new SceneObject("SnakePath").AddComponent<SnakeSetup>();
        setup._transListPath = new SceneObject("Nodes", setup.Transform).Transform;
        var a = new SceneObject("A", setup._transListPath).Transform;
        var a1 = new SceneObject("A1", a).Transform;
        var b = new SceneObject("B", setup._transListPath).Transform;
        // The list already holds b before the call. GetPath has to clear it, or b would appear
        // twice.
        setup.LstPath.Add(b);
        setup.GetPath();
        Assert.Equal([a, a1, b], setup.LstPath);
        Assert.Same(b, setup.TransEndAttackNode);
    }

    [Fact]
    public void A_segment_holds_three_hits()
    {
        var segment = new SceneObject("Segment").AddComponent<SnakeSegment>();
        // The elements are evaluated from left to right, so these are three hits in a row and only
        // the third reports true.
        Assert.Equal([false, false, true], new[] { segment.TakeDamage(1), segment.TakeDamage(1), segment.TakeDamage(1) });
    }

    /// <summary>
    /// The attack begins at the third node, x 2, so only the end of the path varies between tests.
    /// </summary>
    SnakeKing Snake(float pathEndX) => Snake([4f, 3f, 2f, pathEndX], attackNode: 2);

    /// <summary>
    /// Needs a live scene, since the enemy row and the object registry are static. The snake and
    /// its controller must refer to each other before Setup, and the snake is registered before it
    /// plays.
    /// </summary>
    SnakeKing Snake(float[] nodeXs, int attackNode)
    {
        var path = new SceneObject("SnakePath");
        var setup = path.AddComponent<SnakeSetup>();
        foreach (var x in nodeXs)
        {
            var node = new SceneObject("Node", path.Transform);
            node.Transform.Position = new Vector3(x, -2.5f, 0f);
            setup.LstPath.Add(node.Transform);
        }
        setup._transStartAttackNode = setup.LstPath[attackNode];
        var obj = new SceneObject("SnakeKing");
        var snake = obj.AddComponent<SnakeKing>();
        snake.TeamId = "Red";
        snake.Stat.MaxHP = 100;
        snake._snakeSetupPreab = setup;
        snake._segmentTemplate = new SceneObject("Segment").AddComponent<SnakeSegment>();
        var controller = obj.AddComponent<SnakeKingController>();
        controller.Unit = snake;
        snake.Controller = controller;
        // Set up as a regular enemy, not a summon; the tests later look for its death in
        // EnemyKilledCount.
        controller.Setup(ConfigManager.Enemy!.GetById(EnemyId.Normal1)!, null, Vector3.Zero, isSummon: false);
        Orvo.Game.Battle.Engine.ZkObjectManager.Instance!.AddObject(snake);
        snake.Play();
        return snake;
    }

    [Fact]
    public void The_snake_is_unseen_until_its_attack_sample_and_its_head_at_the_path_end_loses_the_battle()
    {
        _scene.Play();
        var snake = Snake(1f);
        Assert.True(snake.Invisible);
        _scene.Host.RunUntil(() => snake.CurState == SnakeKing.State.Attack, maxFrames: 600);
        Assert.False(snake.Invisible);
        Assert.NotEmpty(snake.Segments);
        _scene.Host.RunUntil(() => _scene.Driver.State == GameState.End, maxFrames: 600);
        // No completed stage shows that the battle ended in a loss and not a win.
        Assert.Equal(0, _scene.Profile.GetCompletedStage());
    }

    [Fact]
    public void A_head_past_the_left_wall_loses_the_battle()
    {
        _scene.Play();
        var snake = Snake(-20f);
        _scene.Host.RunUntil(() => _scene.Driver.State == GameState.End, maxFrames: 60 * 30);
        // A living hero means the snake's position ended the battle, not damage to the hero.
        Assert.True(_scene.Hero.IsAlive);
        // The path runs on to -20, but the battle ends once the head is at or beyond the left
        // wall.
        Assert.InRange(snake.Transform.Position.X, -20f, _scene.Driver.Map!.XLeft);
    }

    [Fact]
    public void A_snake_pulled_back_behind_its_attack_sample_stops_fighting_and_retreats_a_segment_every_half_second()
    {
        _scene.Play();
        // Four samples before the attack sample, so the body reaches back past it.
        var snake = Snake([4f, 3f, 2f, 1f, 0f, -20f], attackNode: 4);
        _scene.Host.RunUntil(() => snake.CurState == SnakeKing.State.Attack && snake.Segments.Count >= 6, maxFrames: 600);
        double hp = snake.SegmentHp;
        // Set after hp is read, so the bonus gained while retreating can be measured from a known
        // base.
        snake.IncreaseHpStep = 5;
        snake.IncreaseHpMaxStack = 2;
        for (int steps = 0; snake.CurState != SnakeKing.State.Die; steps++)
        {
            Assert.True(steps < 10, "a few steps back reach the attack sample");
            // Taken before the step back, because GoBack moves the head to the place and path
            // index of this segment.
            var behind = snake.Segments[0];
            snake.GoBack();
            Assert.Equal((behind.Transform.Position, behind.CurPathIndex), (snake.Transform.Position, snake.CurPathIndex));
        }
        Assert.True(snake.Invisible);
        Assert.True(snake.CurPathIndex < snake.AttackIndex);
        // The bonus stops at two stacks of 5, so 10 is the most that being pushed back can add.
        Assert.Equal(hp + 10, snake.SegmentHp);

        int left = snake.Segments.Count;
        Assert.Equal(3, left);
        // The two steps bracket the half second: no segment is lost at 0.45, and one is gone at
        // 0.55.
        _scene.Host.StepSeconds(0.45f);
        Assert.Equal(left, snake.Segments.Count);
        _scene.Host.StepSeconds(0.1f);
        Assert.Equal(left - 1, snake.Segments.Count);
        _scene.Host.RunUntil(() => !snake.IsRunning, maxFrames: 120);
        Assert.Empty(snake.Segments);
        // A snake that retreats completely counts as a kill, and the battle goes on instead of
        // being lost.
        Assert.Equal(1, _scene.Driver.EnemyKilledCount);
        Assert.Equal(GameState.Battle, _scene.Driver.State);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_dead_snake_never_loses_the_battle_and_its_body_goes_with_it()
    {
        _scene.Play();
        // The path leads past the left wall, so this snake would lose the battle if it went on
        // crawling after its death.
        var snake = Snake(-20f);
        _scene.Host.RunUntil(() => snake.Segments.Count >= 2, maxFrames: 600);
        snake.Die(null, null, null, null);
        _scene.Host.StepSeconds(3f);
        Assert.Equal(GameState.Battle, _scene.Driver.State);
        snake.Delete();
        Assert.Empty(snake.Segments);
        // Die and Delete together count as one kill.
        Assert.Equal(1, _scene.Driver.EnemyKilledCount);
        // Gives removed objects a frame to leave the scene before it is searched.
        _scene.Host.StepFrame();
        var paths = new List<SnakeSetup>();
        _scene.Host.Scenes.Active!.FindAll(paths);
        // The one path left is the one this test built, so a path the snake set up for itself must
        // have gone with it.
        Assert.Single(paths);
    }
}
