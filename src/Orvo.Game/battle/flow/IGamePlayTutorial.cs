namespace Orvo.Game.Battle.Flow;

/// The lesson director of a battle: the driver tells it each wave's prepare phase, and it plays the lessons
/// that stage and wave have, if any.
public interface IGamePlayTutorial
{
    /// Plays the lessons of the prepare phase that has just begun; completes when they are done or dropped.
    Task OnWavePrepare();
}
