/*
 * Delivers a single heal whose amount and destination are both fixed at launch: Setup reads them
 * from the hero, UpdateDT flies the shell, and OnFlyComplete heals and deletes it.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// Flies to the hero and heals it by a share of its maximum HP.
public sealed class CastleTechRepairShellController : CastleTechController
{
    [NonSerialized] double _healAmount;
    [NonSerialized] bool _isRunning;
    [NonSerialized] Vector2 _targetPos;

    public double HealAmount => _healAmount;

    public override void Setup(BlockUnit? blockUnit, CastleTechId id, int star, Vector2 startPos)
    {
        var record = TakeRecord(blockUnit, id, star);
        if (record is null || Hero?.Unit is not { IsAlive: true } hero)
        {
            DeleteUnit();
            return;
        }
        // The share is at least 1 HP, even for a percentage of 0. With 50 maximum HP and 0.25,
        // 12.5 rounds to 12.
        _healAmount = Math.Max(1.0, RoundEven(hero.GetMaxHP() * Math.Max(0f, record.RepairHealPercent)));
        _targetPos = Engine.Utils.Position2D(hero.Transform);
        CreateFly(startPos);
        _isRunning = true;
    }

    protected override Vector2 GetTargetPos() => _targetPos;

    protected override void OnFlyComplete()
    {
        // Cleared before the heal and the deletion, so a later update cannot advance a finished
        // flight.
        _isRunning = false;
        HealHero(_healAmount);
        DeleteUnit();
    }

    public override void UpdateDT(float dt)
    {
        if (!IsBattleRunning)
        {
            DeleteUnit();
            return;
        }
        if (_isRunning)
            AdvanceFlight(dt);
    }
}
