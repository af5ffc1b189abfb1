using Orvo.Game.Core;

namespace Orvo.Game.Data;

/// The battle that is running now, or null outside a battle scene. The battle driver sets it when it
/// wakes and clears it when it is destroyed; reward and stat rules take its presence as a running battle.
public static class RunningBattle
{
    public static IRunningBattle? Current
    {
        get => GameContext.CurrentOrNull?.Get<Slot>().Battle;
        set => GameContext.Current.Get<Slot>().Battle = value;
    }

    sealed class Slot
    {
        public IRunningBattle? Battle;
    }
}
