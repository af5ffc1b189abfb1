/*
 * Fills a snake king's speed, segment health, attack and first weapon from its enemy row, scaled
 * by the wave turn where one is given. Setup also hooks the unit's deletion, which gives the body
 * back and then reports the removal. Play, UpdateDT and ApplyControlled do nothing, because the
 * unit drives itself.
 */
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// The controller of the snake king: it only hands the row's values to the snake unit, which moves itself.
public sealed class SnakeKingController : EnemyBaseController
{
    [NonSerialized] bool _reported;
    [NonSerialized] Action? _onDelete;

    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon)
    {
        if (Unit is not SnakeKing snake)
        {
            Log.Error("[SnakeKing] The snake king's controller needs a snake king unit");
            return;
        }
        // Cleared on each set-up so that a new life can report its removal again.
        _reported = false;
        snake.AttackMoveSpeed = record.Speed * (waveTurnRecord?.SpeedScale ?? 1f);
        snake.SegmentHp = record.HP * (waveTurnRecord?.HpScale ?? 1f);
        snake.Stat.Attack = record.Attack * (waveTurnRecord?.AttackScale ?? 1f);
        if (snake.GetWeapon(0) is { } first)
        {
            first.Data.AttackSpeed = record.AttackSpeed;
            first.Data.AttackRange = record.AttackRange;
            first.ApplyAttackRange();
        }
        // Assigned rather than added, so repeated set-ups leave a single handler.
        snake.OnDelete = _onDelete ??= OnDeleteEvent;
    }

    void OnDeleteEvent()
    {
        (Unit as SnakeKing)?.ClearBody();
        ReportRemoved(isSummon: false, ref _reported);
    }

    public override void Play() { }

    public override void UpdateDT(float dt) { }

    public override void ApplyControlled(bool isControlled) { }
}
