namespace Orvo.Game.Data;

/// The battle that is running now, or null outside a battle scene. The battle driver sets it when it
/// wakes and clears it when it is destroyed; reward and stat rules take its presence as a running battle.
public static class RunningBattle
{
    public static IRunningBattle? Current { get; set; }
}
