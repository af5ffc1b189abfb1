/*
 * Steps navigation agents through an empty scene and checks where they end up. Each test places
 * agents with the Agent helper, sets destinations or flags, and lets simulated seconds pass on the
 * headless host before reading positions. The distances and speeds are chosen so that the result
 * can be worked out by hand.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Navigation;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public NavAgentTests() => _host.LoadEmptyScene("field");

    public void Dispose() => _host.Dispose();

    static NavAgent Agent(float x, float y = 0f, float speed = 2f)
    {
        var agent = new SceneObject("Agent").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(x, y, 0f);
        agent.Speed = speed;
        return agent;
    }

    [Fact]
    public void An_agent_walks_straight_at_its_speed_and_stops_on_its_destination()
    {
        var agent = Agent(0f);
        // The way is 5 units long (3, 4, 5), so at speed 2 the agent has gone 2 after one second
        // and arrives after 2.5.
        agent.SetDestination(new Vector3(3f, 4f, 0f));

        _host.StepSeconds(1f);
        Assert.Equal(2f, agent.Transform.Position.Length(), 2);
        Assert.Equal(2f, agent.Velocity.Length(), 3);

        _host.StepSeconds(3f);
        // Compared without tolerance: the agent must land on the point, not stop near it or
        // overshoot.
        Assert.Equal(new Vector3(3f, 4f, 0f), agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance, 4);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_a_reset_one_stands()
    {
        var agent = Agent(0f);
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        agent.IsStopped = true;
        _host.StepSeconds(0.5f);
        Assert.Equal(0f, agent.Transform.Position.X);
        Assert.True(agent.HasPath);

        // Released first, so that only the missing path can keep the agent in place.
        agent.IsStopped = false;
        agent.ResetPath();
        _host.StepSeconds(0.5f);
        Assert.Equal((0f, false), (agent.Transform.Position.X, agent.HasPath));
    }

    [Fact]
    public void Overlapping_agents_push_apart_unless_avoidance_is_off()
    {
        var a = Agent(0f);
        var b = Agent(0.1f);
        // This pair stands 5 units away in y, clear of the pair that pushes.
        var ghost = Agent(0f, 5f);
        var through = Agent(0.05f, 5f);
        ghost.ObstacleAvoidanceType = ObstacleAvoidanceType.None;
        through.ObstacleAvoidanceType = ObstacleAvoidanceType.None;

        _host.StepSeconds(1f);

        // Pushed until the circles no longer overlap, with 0.01 to spare for the stepping.
        Assert.True(b.Transform.Position.X - a.Transform.Position.X >= a.Radius + b.Radius - 0.01f);
        Assert.Equal(0.05f, through.Transform.Position.X - ghost.Transform.Position.X, 4);
    }
}
