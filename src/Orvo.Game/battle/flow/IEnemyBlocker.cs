using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow;

/// A battle unit that can hold enemies in place. A blocker that lets go of all its enemies at once tells each
/// of them with <see cref="EnemyController.ClearBlocker"/>.
public interface IEnemyBlocker
{
    Unit? Unit { get; }

    /// How many enemies it may hold.
    int BlockValue { get; }

    bool CanReceiveBlockRequest();

    /// True when the enemy is now held, or already was.
    bool TryRegisterBlockedEnemy(EnemyController enemy);

    void UnregisterBlockedEnemy(EnemyController enemy);

    bool IsBlockingEnemy(EnemyController enemy);
}
