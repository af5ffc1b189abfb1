using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A unit's own regeneration: every recovery interval it heals the unit by its recovery amount. The clock
/// stands while there is nothing to recover.
public sealed class HealthOT
{
    readonly HealthRecovery _heal = new();
    float _sinceLastTick;

    public HealthOT(Unit by, ZkEffect? effect)
    {
        By = by;
        Effect = effect;
    }

    public Unit By { get; }

    /// Carried; the interval is read from the unit each step.
    public float Interval { get; set; }

    public ZkEffect? Effect { get; }

    public void UpdateDt(float dt)
    {
        double amount = By.GetHPRecovery();
        if (amount <= 0)
            return;
        float interval = By.GetHPRecoveryInterval();
        _sinceLastTick += dt;
        if (_sinceLastTick < interval)
            return;
        _heal.Amount = amount;
        _heal.Effect = Effect;
        By.Heal(_heal);
        _sinceLastTick = 0f;
    }
}
