namespace Orvo.Game.Battle.Engine.Controllers;

/// How a follow-target controller chooses among the units it gathered.
public enum TargetFind
{
    Nearest = 0,
    Random = 1,
}
