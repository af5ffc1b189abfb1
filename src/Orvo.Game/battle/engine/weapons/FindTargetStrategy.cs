namespace Orvo.Game.Battle.Engine.Weapons;

/// A pick from a radar's list, which is kept nearest first: the first, a random one, or the last.
public enum FindTargetStrategy
{
    Nearest = 0,
    Random = 1,
    Furthest = 2,
}
