using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// The controller base of every enemy and boss: set up from its enemy row and wave turn, then played.
public abstract class EnemyBaseController : UnitController
{
    public abstract void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon);

    public virtual Vector3 GetUnitPosition() => Transform.Position;

    /// Reports a removed enemy to the battle driver once per life, so an extra delete never counts twice.
    protected void ReportRemoved(bool isSummon, ref bool reported)
    {
        if (reported || Unit is not { } unit)
            return;
        reported = true;
        if (GamePlayManager.Instance is not { } driver)
            return;
        if (isSummon)
            driver.OnSummonKilled(unit);
        else
            driver.OnEnemyKilled(unit);
    }
}
