using Orvo.Engine.Hosting;

namespace Orvo.Game.Battle.Grid.Pieces;

/// Hands out the classic spawners' ammo channels, 1 upward, for the life of the host.
public sealed class ClassicChannels : IHostService
{
    int _next = 1;

    public void Attach(GameHost host) { }

    public static int Next()
    {
        var channels = GameHost.Current.GetService<ClassicChannels>();
        return channels._next++;
    }
}
