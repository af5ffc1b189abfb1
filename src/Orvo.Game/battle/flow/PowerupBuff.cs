using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// A timed power-up bonus that a classic spawner piece holds until it expires.
public sealed class PowerupBuff
{
    public PowerupId Id;
    public bool IsUnit;
    public float AddHPPercent;
    public float AddAttackPercent;
    public float ReduceDamagePercent;
    public float AddAtkSpeedPercent;
    public float Duration;
    public float AddSpawnerSpeedPercent;
    float _timer;

    public void UpdateDt(float dt) => _timer += dt;

    public bool IsExpired => _timer >= Duration;
}
