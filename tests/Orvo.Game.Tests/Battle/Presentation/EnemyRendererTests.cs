/*
 * Tests the renderers of ordinary enemies, the bird, the sprite boss and the snake without a
 * battle. Two clocks matter: Seconds advances the tweens, while UpdateDt counts down a renderer's
 * attack lock. A test can therefore move one without the other. Motions are checked by comparing
 * angles or heights across a short step, and locks by calling Walk and reading CurrentState.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class EnemyRendererTests : PresentationWorld
{
    EnemyTestRenderer Enemy(EnemyId id = EnemyId.Normal1) => Build<EnemyTestRenderer>("Enemy", (_, r) => r.EnemyId = id);

    [Fact]
    public void Walking_every_frame_starts_the_rock_once_and_waits_out_an_attack()
    {
        var enemy = Enemy();
        enemy.Walk();
        Seconds(0.1);
        float angle = Z(enemy.Transform);
        // Battle code may ask for a walk on every frame. A restart here would throw the rock back
        // to its beginning, so the angle must keep growing.
        enemy.Walk();
        Seconds(Frame);
        Assert.True(Z(enemy.Transform) > angle);

        enemy.Attack("");
        enemy.Walk();
        Assert.Equal(EnemyTestRenderer.State.Attack, enemy.CurrentState);
        // Runs the attack lock down without stepping the tweens; the same Walk that was ignored
        // above is now accepted.
        enemy.UpdateDt(0.25f);
        enemy.Walk();
        Assert.Equal(EnemyTestRenderer.State.Walk, enemy.CurrentState);
    }

    [Fact]
    public void A_stun_freezes_mid_motion_and_its_end_stands_the_enemy_up_facing_the_same_way()
    {
        var enemy = Enemy();
        enemy.Rotate(Orvo.Game.Battle.Presentation.Direction.Left);
        enemy.Attack("");
        // Stops partway into the attack. The check that the frozen angle isn't zero proves that
        // the stun caught a motion and not a rest pose.
        Seconds(0.0625);
        enemy.Stun("stun");
        float frozen = Z(enemy.Transform);
        Seconds(0.1);
        Assert.Equal(frozen, Z(enemy.Transform), 3);
        Assert.NotEqual(0f, frozen);

        enemy.StopStun();
        Assert.Equal(0f, Z(enemy.Transform), 3);
        Assert.Equal(Vector3.Zero, enemy.Transform.LocalPosition);
        // Facing left is an x scale of -1, which resetting the pose must not undo.
        Assert.Equal(-1f, enemy.Transform.LocalScale.X);
        Assert.Equal(0f, enemy.TimerAttack);
    }

    [Fact]
    public void A_barrack_walks_without_moving()
    {
        var barrack = Enemy(EnemyId.Barrack);
        barrack.Walk();
        Seconds(0.5);
        Assert.Equal(EnemyTestRenderer.State.Walk, barrack.CurrentState);
        // The state changes to Walk all the same, so code that reads it sees no difference for a
        // barrack.
        Assert.Equal(0f, Z(barrack.Transform), 3);
    }

    [Fact]
    public void The_elite_attack_locks_walking_for_0_6_seconds()
    {
        var elite = Enemy(EnemyId.Elite1);
        elite.Attack("");
        Assert.Equal(0.6f, elite.TimerAttack);
        Seconds(0.75);
        Assert.Equal(0f, Z(elite.Transform), 2);
    }

    BirdFlyLayersAnimation Bird() => Build<BirdFlyLayersAnimation>("Bird", (obj, r) =>
    {
        r.Body = Part(obj, "Body");
        r.WingL = Part(r.Body.SceneObject, "WingL");
        r.WingR = Part(r.Body.SceneObject, "WingR");
    });

    [Fact]
    public void A_wing_flaps_once_every_0_36_seconds_a_little_out_of_phase_with_the_other()
    {
        var bird = Bird();
        // A frame of zero length applies the first pose without moving time on.
        Host.StepFrame(0f);
        float left0 = Z(bird.WingL!);
        float right0 = Z(bird.WingR!);
        Assert.True(right0 < -30f);
        Assert.InRange(left0, 0.01f, 1f);

        // One full period later both wings must be back at their first angles, compared in whole
        // degrees.
        Seconds(0.36);
        Assert.Equal(left0, Z(bird.WingL!), 0);
        Assert.Equal(right0, Z(bird.WingR!), 0);
    }

    [Fact]
    public void Stopping_the_flight_twice_leaves_the_rest_pose()
    {
        var bird = Bird();
        Seconds(0.3);
        bird.Stop();
        // The second call must not shift the pose that the first one restored.
        bird.Stop();
        Assert.Equal(Vector3.Zero, bird.Body!.LocalPosition);
        Assert.Equal(0f, Z(bird.WingL!));
        Assert.False(bird.IsPlaying);
    }

    [Fact]
    public void A_bird_on_the_ground_walks_like_any_tween_enemy_and_a_flying_one_flies()
    {
        bool flying = true;
        var bird = Bird();
        var renderer = Build<BirdRenderer>("Renderer", (_, r) =>
        {
            // The delegate reads the local variable, so setting it to false later lands the bird
            // without rebuilding the renderer.
            r.IsFlying = () => flying;
            r.BirdFlyLayersAnimation = bird;
        });
        // The bird flies from the moment it is built, so it is stopped first; otherwise the check
        // after Walk would prove nothing.
        bird.Stop();
        renderer.Walk();
        Assert.True(bird.IsPlaying);

        flying = false;
        // Ending the flight has to start the ground walk by itself, as Walk is not called again.
        renderer.StopFly();
        Assert.False(bird.IsPlaying);
        Seconds(0.1);
        Assert.True(Z(renderer.Transform) > 0f);
    }

    [Fact]
    public void The_boss_slam_locks_walking_and_idling_for_0_4_seconds_and_mirrors_when_facing_left()
    {
        Transform? left = null;
        var boss = Build<BossSpriteRenderer>("Boss", (obj, r) =>
        {
            r.BodyRoot = Part(obj, "Body");
            left = Part(obj, "LeftArm");
            r.LeftArmRoot = left;
            r.RightArmRoot = Part(obj, "RightArm");
        });
        boss.Rotate(Orvo.Game.Battle.Presentation.Direction.Left);
        boss.Attack("");
        Assert.Equal(0.4f, boss.AttackLockTimer, 5);
        Seconds(0.140625);
        Assert.Equal(-85f, Z(left!), 0);
        // Ignored, since the tweens have advanced but the lock has not been counted down.
        boss.Walk();
        Assert.Equal(BossSpriteRenderer.State.Attack, boss.CurrentState);

        // Exactly the length of the lock, which is enough to free it.
        boss.UpdateDt(0.4f);
        boss.Walk();
        Assert.Equal(BossSpriteRenderer.State.Walk, boss.CurrentState);
    }

    [Fact]
    public void A_snake_strike_is_never_restarted_while_it_runs()
    {
        var snake = Build<SnakeKingRenderer>("Snake", (obj, r) =>
        {
            r.UpperJaw = Part(obj, "Upper");
            r.LowerJaw = Part(obj, "Lower");
        });
        snake.Attack("");
        Seconds(0.625);
        float y = snake.Transform.LocalPosition.Y;
        snake.Attack("");
        Seconds(Frame);
        // The height is still falling one frame after the second call, so the strike went on
        // instead of starting over.
        Assert.True(snake.Transform.LocalPosition.Y < y);
        Seconds(0.6);
        Assert.False(snake.IsStriking);
        Assert.Equal(0f, snake.Transform.LocalPosition.Y, 3);
    }
}
