using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Flow;

/// The troop line and the enemy box of the battlefield, with random places in them.
public sealed class Ground : Component
{
    public Transform transTroopMin = null!;
    public Transform transTroopMax = null!;
    public Transform transEnemyMin = null!;
    public Transform transEnemyMax = null!;

    public Transform? TransTroopMin => transTroopMin;

    public Transform? TransTroopMax => transTroopMax;

    public Transform? TransEnemyMin => transEnemyMin;

    public Transform? TransEnemyMax => transEnemyMax;

    public Vector3 TroopMin => (transTroopMin ?? Transform).Position;

    public Vector3 TroopMax => (transTroopMax ?? Transform).Position;

    public Vector3 EnemyMin => (transEnemyMin ?? Transform).Position;

    public Vector3 EnemyMax => (transEnemyMax ?? Transform).Position;

    /// Knockbacks keep units inside: from the troop line to the enemy box, 10 units above the box's top.
    public Rect GetKnockbackBounds() =>
        new(TroopMin.X, TroopMin.Y, EnemyMax.X - TroopMin.X, EnemyMax.Y - TroopMin.Y + 10f);

    public Vector3 RandomTroopPosition() => TroopMin + Rng.Value * (TroopMax - TroopMin);

    public Vector3 RandomEnemyPosition() =>
        new(Rng.Range(EnemyMin.X, EnemyMax.X), Rng.Range(EnemyMin.Y, EnemyMax.Y), 0f);

    public float RandomTroopY() => Rng.Range(TroopMin.Y, TroopMax.Y);

    public float RandomEnemyY() => Rng.Range(EnemyMin.Y, EnemyMax.Y);

    public float RandomEnemyDeltaX() => Rng.Range(0f, EnemyMax.X - EnemyMin.X);
}
