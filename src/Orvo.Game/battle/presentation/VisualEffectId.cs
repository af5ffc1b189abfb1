namespace Orvo.Game.Battle.Presentation;

/// The battle's shared world effects; a value's name is the pool id of its effect.
public enum VisualEffectId
{
    None = 0,
    Disappear = 1,
    BlockDrop = 2,
    TroopSpawn = 3,
    StoneBreak = 4,
}
