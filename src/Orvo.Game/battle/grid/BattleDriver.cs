using Orvo.Engine.Hosting;

namespace Orvo.Game.Battle.Grid;

/// The battle driver of the running battle scene, or none. The driver registers itself when it is created
/// and clears itself when it goes; the slot lives with the host, so a new host starts without one.
public static class BattleDriver
{
    public static IGamePlayManager? Instance
    {
        get => GameHost.CurrentOrNull?.FindService<Slot>()?.Driver;
        set
        {
            if (GameHost.CurrentOrNull is { } host)
                host.GetService<Slot>().Driver = value;
        }
    }

    /// Clears the registration only when it is still <paramref name="driver"/>.
    public static void Unregister(IGamePlayManager driver)
    {
        if (ReferenceEquals(Instance, driver))
            Instance = null;
    }

    sealed class Slot : IHostService
    {
        public IGamePlayManager? Driver;

        public void Attach(GameHost host) { }
    }
}
