/*
 * Steps a ManTestRenderer through an attack and checks the timing of its recoil and of the ready
 * pose held afterwards. Hero() builds it and stores its body and weapon transforms in the two
 * fields, so it has to run before a test reads them. Positions are sampled on the stepped clock,
 * while the idle test also passes time in through UpdateDt.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class HeroRendererTests : PresentationWorld
{
    Transform _hero = null!;
    Transform _weapon = null!;

    ManTestRenderer Hero() => Build<ManTestRenderer>("Hero", (obj, r) =>
    {
        _hero = Part(obj, "Body");
        _weapon = Part(obj, "Weapon", 0.4f, 0.2f);
        r.HeroSprite = _hero.SceneObject.AddComponent<SpriteRenderer>();
        r.WeaponSprite = _weapon.SceneObject.AddComponent<SpriteRenderer>();
    });

    [Fact]
    public void The_shot_waits_for_the_ready_pose_and_the_recoil_0_34_seconds_by_default() =>
        Assert.Equal(0.34f, Hero().AttackAnimationDuration, 5);

    [Theory]
    [InlineData(0.0625, 0f)]
    [InlineData(0.203125, -0.7f)]
    [InlineData(0.34375, 0f)]
    public void An_attack_moves_ready_then_kicks_back_and_recovers_to_the_ready_pose(double at, float heroX)
    {
        var hero = Hero();
        hero.Rotate(Direction.Right);
        Seconds(0.5);
        double start = Now;
        hero.Attack("atk");

        // The attack starts at a non-zero clock time, hence the added start; the offsets are 4, 13
        // and 22 whole frames, so stepping lands on them exactly.
        Until(start + at);
        if (heroX == 0f)
            Assert.InRange(_hero.LocalPosition.X, -0.2f, 0.001f);
        else
            Assert.InRange(_hero.LocalPosition.X, heroX - 0.05f, heroX + 0.05f);
        if (at > 0.34)
            Assert.Equal(-30f, Z(_weapon), 1);
    }

    [Fact]
    public void Idle_requests_within_the_hold_keep_the_ready_pose_until_it_runs_out()
    {
        var hero = Hero();
        Seconds(0.5);
        hero.Attack("atk");
        Seconds(1);
        hero.Idle();
        hero.UpdateDt(Frame);
        Assert.Equal(UnitVelkorTestRenderer.State.Attack, hero.CurrentState);

        // Seventy frames are about 1.09 s, on top of the second already held; Idle is not called
        // again, so the state has to change as time passes.
        for (int i = 0; i < 70; i++)
        {
            Seconds(Frame);
            hero.UpdateDt(Frame);
        }
        Assert.Equal(UnitVelkorTestRenderer.State.Idle, hero.CurrentState);
    }
}
