namespace Orvo.Game.Puzzle;

/// What the puzzle uses of the battle's buff manager.
public interface IBuffManager
{
    /// A perk choice is pending.
    bool isLevelUpWaiting { get; }

    void AddRogueliteExp(int amount);

    event Action<int>? OnRogueliteAddExp;
}
