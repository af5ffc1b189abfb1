namespace Orvo.Game.Battle.Grid;

/// What the puzzle reads of the battle's configuration.
public interface IGamePlayConfig
{
    int Stage { get; }
}
