using Orvo.Engine.Hosting;

namespace Orvo.Engine.Navigation;

/// One host's active <see cref="NavAgent"/>s, so each can keep apart from the others.
public sealed class NavAgentWorld : IHostService
{
    readonly List<NavAgent> _agents = [];

    /// Agents active and enabled now, in the order they became so.
    public IReadOnlyList<NavAgent> Agents => _agents;

    public void Attach(GameHost host)
    {
    }

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);
}
