using Orvo.Engine.Hosting;

namespace Orvo.Game.Battle.Engine.Spatial;

/// Which broad phase the circles of one host register with.
public sealed class SpatialGridRegistry : IHostService
{
    public SpatialGridCollision? Current { get; set; }

    public void Attach(GameHost host)
    {
    }
}
