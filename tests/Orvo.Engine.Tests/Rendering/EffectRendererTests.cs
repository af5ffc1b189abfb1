/*
 * Exercises the particle, line, trail and text renderers by advancing a headless host and reading
 * their counts, bounds and batches. Effects are configured before the first step, since a burst at
 * time zero goes out as soon as time runs. Step lengths are picked against lifetimes, so that a
 * count changes only for the reason under test. Cameras are added just where drawn quads are
 * checked; ageing and bounds do not need one.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

public class EffectRendererTests
{
    /// <summary>
    /// Builds a system whose only particles come from one burst at time zero: the steady rate is
    /// zero and it does not loop, so the count is exact. Both lifetime components are equal, so the
    /// particles expire together.
    /// </summary>
    static ParticleSystem Burst(int count, float life)
    {
        var p = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        p.EmissionRate = 0f;
        p.Bursts.Add((0f, count));
        p.Looping = false;
        p.Duration = 0.5f;
        p.StartLifetime = new Vector2(life, life);
        return p;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_then_the_system_is_no_longer_alive()
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        var p = Burst(12, 0.3f);
        host.StepFrame();
        host.StepFrame();
        Assert.Equal(12, p.ParticleCount);
        // Each particle is one quad, and Single also requires them to share one batch. The helper
        // sets no texture, so SoftCircle is the default.
        Assert.Equal(12, host.HeadlessRenderer.BatchesThisFrame.Single(b => b.State.Texture == Texture.SoftCircle).Quads);
        // 0.6 seconds outlasts both the 0.3 second lifetime and the 0.5 second duration, so
        // neither particles nor pending emission keep the system alive.
        host.StepSeconds(0.6f);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsAlive());
        Assert.False(p.IsPlaying);
    }

    [Fact]
    public void Stop_keeps_living_particles_unless_asked_to_clear_and_reaches_children()
    {
        using var host = RenderFixture.NewHost();
        var parent = new SceneObject("Hit").AddComponent<ParticleSystem>();
        parent.EmissionRate = 100f;
        // Five seconds is far beyond the 0.4 seconds stepped, so no particle dies of age and a
        // changed count could only come from emission or clearing.
        parent.StartLifetime = new Vector2(5f, 5f);
        var child = new SceneObject("Glow", parent.Transform).AddComponent<ParticleSystem>();
        child.EmissionRate = 100f;
        child.StartLifetime = new Vector2(5f, 5f);
        host.StepSeconds(0.2f);
        // Called without arguments, this also stops the child, as the IsEmitting check shows.
        parent.Stop();
        int kept = parent.ParticleCount;
        host.StepSeconds(0.2f);
        Assert.True(kept > 0);
        Assert.Equal(kept, parent.ParticleCount);
        Assert.False(child.IsEmitting);
        Assert.True(parent.IsAlive());
        // Clearing takes effect at once: the counts are read with no step in between.
        parent.Stop(withChildren: true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        Assert.False(parent.IsAlive(withChildren: true));
    }

    [Fact]
    public void Gravity_pulls_particles_down_over_time()
    {
        using var host = RenderFixture.NewHost();
        var p = Burst(5, 2f);
        // Without a start speed, gravity is the only motion. Over 0.5 seconds the fall is about
        // 0.5 * 10 * 0.25 = 1.25 units, so even the top of the bounds passes -0.5.
        p.StartSpeed = Vector2.Zero;
        p.Gravity = new Vector2(0f, -10f);
        host.StepSeconds(0.5f);
        Assert.True(p.Bounds.Max.Y < -0.5f);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void A_line_draws_one_quad_per_segment_and_a_loop_closes_it(bool loop, int quads)
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        var line = new SceneObject("Link").AddComponent<LineRenderer>();
        // Four points give three segments. Looping adds a fourth, from (0, 1) back to (0, 0).
        line.SetPositions([new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)]);
        line.Loop = loop;
        host.StepFrame();
        Assert.Equal(quads, host.HeadlessRenderer.BatchesThisFrame.Single().Quads);
    }

    [Fact]
    public void A_trail_follows_its_object_ages_away_and_clears_at_once()
    {
        using var host = RenderFixture.NewHost();
        var obj = new SceneObject("Bullet");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.2f;
        for (int i = 0; i < 10; i++)
        {
            obj.Transform.Position = new Vector3(i * 0.1f, 0f, 0f);
            host.StepFrame();
        }
        // The object moves on every frame and leaves about one point each time. Nine is accepted
        // as well as ten.
        Assert.InRange(trail.PositionCount, 9, 10);
        // Emission stops first so that no new points replace the old ones; 0.3 seconds then
        // outlasts the trail time of 0.2.
        trail.Emitting = false;
        host.StepSeconds(0.3f);
        Assert.Equal(0, trail.PositionCount);
        trail.Emitting = true;
        host.StepFrames(3);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void World_text_bounds_follow_its_alignment()
    {
        using var host = RenderFixture.NewHost();
        var text = new SceneObject("Damage").AddComponent<WorldText>();
        text.Text = "128";
        float width = text.Measure().X;
        // By default the text is centred on its object at x = 0. Left alignment starts it there
        // instead, moving the centre to half the width while the size stays. Bounds follow without
        // a step.
        Assert.Equal(0f, text.Bounds.Center.X, 4);
        text.Alignment = TextAlignment.Left;
        Assert.Equal(width * 0.5f, text.Bounds.Center.X, 4);
        Assert.Equal(width, text.Bounds.Size.X, 4);
        Assert.NotNull(host.GetService<RenderWorld>());
    }
}
