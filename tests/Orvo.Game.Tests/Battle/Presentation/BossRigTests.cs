/*
 * Tests the boss animations on rigs assembled by hand from bare parts, without a battle. The
 * helpers Titan, Shaman, Wolf and Turtle build the hierarchy that each animation needs, and a
 * renderer is put on top where the test is about its states. PresentationWorld supplies the clock:
 * Seconds advances it, Until runs to an absolute time, and Now reads it. Timed events are
 * bracketed by one sample just before and one just after the expected moment.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Presentation.Bosses;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class BossRigTests : PresentationWorld
{
    /// <summary>
    /// The head and hands hang from the body and move with it, while the legs and the boulder hang
    /// from the root. The boulder is also handed out for tests that need it.
    /// </summary>
    RockTitanAnimation Titan(out Transform boulder)
    {
        // A lambda can't assign an out parameter, so the boulder passes through this local.
        Transform? made = null;
        var rig = Build<RockTitanAnimation>("Titan", (obj, r) =>
        {
            r.Body = Part(obj, "Body");
            r.Head = Part(r.Body.SceneObject, "Head", 0f, 1f);
            r.Leaf = Part(r.Head.SceneObject, "Leaf", 0f, 0.4f);
            r.HandL = Part(r.Body.SceneObject, "HandL", -0.6f, 0.5f);
            r.HandR = Part(r.Body.SceneObject, "HandR", 0.6f, 0.5f);
            r.LegL = Part(obj, "LegL", -0.3f, -0.5f);
            r.LegR = Part(obj, "LegR", 0.3f, -0.5f);
            made = Part(obj, "Boulder", -0.6f, 0.9f);
            r.Boulder = made;
        });
        boulder = made!;
        return rig;
    }

    [Fact]
    public void The_titan_releases_its_boulder_at_0_22_seconds_and_walks_on_after_0_72()
    {
        var renderer = Build<RockTitanRenderer>("Renderer");
        renderer.Animation = Titan(out var boulder);
        double? released = null;
        renderer.OnThrowRelease = () => released = Now;
        // Walking first gives the throw a walk to return to.
        renderer.Walk();
        Seconds(0.5);
        double start = Now;

        renderer.Attack("");
        // The samples at 0.21875 and 0.25 seconds enclose the release at 0.22, which can be
        // noticed only when a frame is stepped.
        Until(start + 0.21875);
        Assert.Null(released);
        Until(start + 0.25);
        Assert.Equal(0.22, released!.Value - start, 0.02);

        // Reading the duration starts another throw. The full second stepped below outlasts its
        // 0.72 seconds, so the walk has resumed by the final checks.
        Assert.Equal(0.72, renderer.Animation.ThrowBoulder(true, null, true).Duration, 3);
        // The renderer already reports Walk while the throw is still playing, so its state doesn't
        // tell whether the motion has ended.
        Assert.Equal(RockTitanRenderer.State.Walk, renderer.CurrentState);
        Seconds(1);
        Assert.True(renderer.Animation.IsWalking);
        // The boulder must be back at full size for the next throw.
        Assert.Equal(1f, renderer.Animation.Boulder!.LocalScale.X, 2);
        Assert.False(LoggedErrors());
    }

    [Fact]
    public void A_titan_without_its_rig_still_fires_on_every_attack()
    {
        var renderer = Build<RockTitanRenderer>("Renderer");
        int shots = 0;
        renderer.OnThrowRelease = () => shots++;
        // No rig is assigned and no time is stepped between the calls, so the release has to
        // happen inside Attack itself. Otherwise a titan without a rig would never shoot.
        renderer.Attack("");
        renderer.Attack("");
        Assert.Equal(2, shots);
    }

    [Fact]
    public void Carrying_on_the_right_mirrors_the_lean_and_puts_the_heavy_leg_on_the_right()
    {
        var rig = Titan(out _);
        // Changes this one setting and keeps the rest of the tuning.
        rig.Tuning = rig.Tuning with { CarryOnLeft = false };
        rig.PlayWalk(1f, carryingBoulder: true);
        Seconds(0.3125);
        // A negative z angle is a clockwise turn, which leans the body to the right.
        Assert.True(Z(rig.Body!) < 0f);
        // The leg under the load swings less: at most 14 * 0.7 = 9.8 degrees, against at least 14
        // * 0.71 = 9.94 for the other. The ranges don't meet, so swapped legs would fail.
        Assert.InRange(Z(rig.LegR!), 0f, 14f * 0.7f + 0.01f);
        Assert.InRange(-Z(rig.LegL!), 14f * 0.71f, 14.01f);
    }

    /// <summary>
    /// No field is assigned here: the animator looks its parts up by path, so the names and the
    /// nesting must stay exactly as built.
    /// </summary>
    SandShamanAnimatorPro Shaman(bool staff = true)
    {
        return Build<SandShamanAnimatorPro>("Shaman", (obj, _) =>
        {
            var renderer = Part(obj, "Renderer");
            var body = Part(renderer.SceneObject, "ssm_body");
            var head = Part(body.SceneObject, "ssm_head", 0f, 1f);
            Part(head.SceneObject, "ssm_hair_b");
            Part(head.SceneObject, "ssm_ear_l");
            Part(head.SceneObject, "ssm_ear_r");
            Part(Part(body.SceneObject, "ssm_hand_lu").SceneObject, "ssm_hand_ld");
            var rd = Part(Part(body.SceneObject, "ssm_hand_ru").SceneObject, "ssm_hand_rd");
            if (staff)
                Part(rd.SceneObject, "ssm_staff");
            Part(Part(body.SceneObject, "ssm_leg_lu").SceneObject, "ssm_leg_ld");
            Part(Part(body.SceneObject, "ssm_leg_ru").SceneObject, "ssm_leg_rd");
            Part(body.SceneObject, "ssm_belt");
        });
    }

    [Fact]
    public void The_shaman_finds_its_fifteen_parts_by_path()
    {
        // The fifteen parts are those below Renderer, the staff included; Renderer itself is not
        // counted.
        var rig = Shaman();
        foreach (var slot in Enum.GetValues<SandShamanAnimatorPro.Slot>())
            Assert.NotNull(rig[slot]);
    }

    [Fact]
    public void The_shaman_slam_strikes_at_0_32_seconds_and_idles_again_at_0_59()
    {
        var rig = Shaman();
        double? impact = null;
        rig.OnSlamImpact = () => impact = Now;
        double start = Now;
        rig.PlayCastSlam();

        // The first pair of samples encloses the strike at 0.32 seconds, the second pair the end
        // of the cast at 0.59. The idle then starts without a call from the test.
        Until(start + 0.3125);
        Assert.Null(impact);
        Until(start + 0.34375);
        Assert.NotNull(impact);
        Until(start + 0.578125);
        Assert.True(rig.IsCasting);
        Until(start + 0.609375);
        Assert.False(rig.IsCasting);
        Assert.True(rig.IsIdling);
    }

    /// <summary>
    /// Faster walking shortens the cycle, from 0.676 seconds at speed 0.05 to 0.28 at speed 5. The
    /// 0.478 at speed 0.55 lies halfway between them.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 0.478f)]
    [InlineData(5f, 0.28f)]
    [InlineData(0.05f, 0.676f)]
    public void The_shaman_walk_cycle_follows_its_speed(float speed, float cycle)
    {
        var rig = Shaman();
        rig.PlayWalk(speed);
        Assert.Equal(cycle, SandShamanAnimatorPro.WalkCycle(rig.WalkSpeed01), 3);
    }

    [Fact]
    public void A_scheduled_ear_flick_of_a_destroyed_shaman_does_nothing()
    {
        var rig = Shaman();
        SceneObject.Destroy(rig.SceneObject);
        // Gives a pending flick time to come due after its parts are gone.
        Seconds(3);
        Assert.False(LoggedErrors());
    }

    /// <summary>
    /// Each lower limb is a child of its upper limb and follows its turn; the body, head and tail
    /// hang side by side from the root.
    /// </summary>
    WinterWolfAnimation Wolf() => Build<WinterWolfAnimation>("Wolf", (obj, r) =>
    {
        r.Body = Part(obj, "Body");
        r.Head = Part(obj, "Head", 0f, 1f);
        r.Tail = Part(obj, "Tail", -0.5f, 0f);
        r.HandLUp = Part(obj, "HandLUp");
        r.HandLDown = Part(r.HandLUp.SceneObject, "HandLDown");
        r.HandRUp = Part(obj, "HandRUp");
        r.HandRDown = Part(r.HandRUp.SceneObject, "HandRDown");
        r.LegLUp = Part(obj, "LegLUp");
        r.LegLDown = Part(r.LegLUp.SceneObject, "LegLDown");
        r.LegRUp = Part(obj, "LegRUp");
        r.LegRDown = Part(r.LegRUp.SceneObject, "LegRDown");
    });

    [Fact]
    public void The_wolf_strike_lasts_0_601_seconds_then_walks_on()
    {
        var wolf = Wolf();
        var (w, s, f, r) = wolf.Beats();
        // Just a quarter of the third beat counts towards the total, so lengthening that beat by
        // 0.1 seconds makes the strike 0.025 longer.
        Assert.Equal(0.601f, w + s + 0.25f * f + r, 3);

        var attack = wolf.PlayAttack(true, 1f, null);
        Assert.Equal(0.601, attack.Duration, 3);
        // The strike clears the walk's tracks at once; all twelve must be back when it ends.
        Assert.Equal(0, wolf.TrackCount);
        Seconds(0.625);
        Assert.False(wolf.IsAttacking);
        Assert.Equal(12, wolf.TrackCount);
    }

    [Fact]
    public void A_wolf_attack_is_shown_again_only_after_a_walk()
    {
        var renderer = Build<WinterWolfRenderer>("Renderer");
        renderer.Animation = Wolf();
        renderer.Attack("");
        Seconds(1);
        // The clock and the renderer's own timer are both well past the 0.601 second strike, so
        // the next attack is not refused because the first still runs. It stays hidden until Walk
        // is called.
        renderer.UpdateDt(1f);
        renderer.Attack("");
        Assert.False(renderer.Animation.IsAttacking);

        renderer.Walk();
        renderer.Attack("");
        Assert.True(renderer.Animation.IsAttacking);
    }

    /// <summary>
    /// The hole and the shadow stay outside VisualRoot, so they keep their place while the body and
    /// legs rise with it.
    /// </summary>
    BossTurtleAnimation Turtle() => Build<BossTurtleAnimation>("Turtle", (obj, r) =>
    {
        r.VisualRoot = Part(obj, "Visual");
        var hole = new SceneObject("Hole", obj.Transform);
        r.Hole = hole;
        r.HoleSR = hole.AddComponent<SpriteRenderer>();
        r.ShadowSR = new SceneObject("Shadow", obj.Transform).AddComponent<SpriteRenderer>();
        r.Body = Part(r.VisualRoot.SceneObject, "Body");
        r.Flag = Part(r.Body.SceneObject, "Flag");
        r.LegFL = Part(r.VisualRoot.SceneObject, "LegFL");
        r.LegFR = Part(r.VisualRoot.SceneObject, "LegFR");
        r.LegBL = Part(r.VisualRoot.SceneObject, "LegBL");
        r.LegBR = Part(r.VisualRoot.SceneObject, "LegBR");
    });

    [Fact]
    public void The_turtle_rises_in_2_1_seconds_and_closes_its_hole()
    {
        var rig = Turtle();
        var appear = rig.PlayAppear(autoPlayIdleAfter: true, hideHoleAfter: true);
        Assert.Equal(2.1, appear.Duration, 3);
        // Read before any time passes: the turtle must be 8.5 units down from the start, or it
        // would show for a moment at full height.
        Assert.Equal(-8.5f, rig.VisualRoot!.LocalPosition.Y, 3);
        Assert.True(rig.IsHoleShown);

        Seconds(2.125);
        Assert.Equal(0f, rig.VisualRoot.LocalPosition.Y, 3);
        Assert.False(rig.IsHoleShown);
        Assert.True(rig.ShadowSR!.Enabled);
    }

    [Fact]
    public void An_idle_during_the_rise_lets_the_turtle_stand_up_and_closes_its_hole()
    {
        var renderer = Build<BossTurtleRenderer>("Renderer");
        renderer.Animation = Turtle();
        renderer.Appear();
        Seconds(1);
        renderer.Idle();
        // This is 1.5 seconds in, short of the 2.1 second rise, so it is the idle that brought the
        // turtle up. Without that it would stay half sunk over an open hole.
        Seconds(0.5);

        Assert.Equal(0f, renderer.Animation.VisualRoot!.LocalPosition.Y, 3);
        Assert.False(renderer.Animation.IsHoleShown);
        Assert.True(renderer.Animation.ShadowSR!.Enabled);
    }

    [Theory]
    [InlineData(0.9)]
    [InlineData(0.6)]
    [InlineData(1.85)]
    public void The_turtle_summon_and_death_motions_last_their_default_times(double seconds)
    {
        var rig = Turtle();
        // The expected time also picks the motion, and any value other than 0.9 or 0.6 falls
        // through to the death. A new row needs its own arm.
        var seq = seconds switch
        {
            0.9 => rig.PlaySummonStart(null),
            0.6 => rig.PlaySummonEnd(true, true),
            _ => rig.PlayDie(true, true),
        };
        Assert.Equal(seconds, seq.Duration, 3);
    }

    [Fact]
    public void Walking_twice_builds_the_turtle_gait_once()
    {
        var rig = Turtle();
        rig.PlayWalk();
        Seconds(0.3);
        float lift = rig.LegFL!.LocalPosition.Y;
        rig.PlayWalk();
        Seconds(Frame);
        Assert.True(rig.IsWalking);
        // Building the gait again would send the leg back to its start; one frame later it must be
        // no lower than before.
        Assert.True(rig.LegFL.LocalPosition.Y >= lift);
    }
}
