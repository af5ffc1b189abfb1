/*
 * Carries a heal's final amount and effect; hit packages and unit regeneration each refill one
 * instance they keep.
 */
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A resolved heal.
public sealed class HealthRecovery
{
    public double Amount;
    public ZkEffect? Effect;

    public HealthRecovery()
    {
    }

    public HealthRecovery(double amount, ZkEffect? effect)
    {
        Amount = amount;
        Effect = effect;
    }
}
