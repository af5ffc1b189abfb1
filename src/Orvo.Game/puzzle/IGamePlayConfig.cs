namespace Orvo.Game.Puzzle;

/// What the puzzle reads of the battle's configuration.
public interface IGamePlayConfig
{
    int Stage { get; }
}
