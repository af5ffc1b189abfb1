/*
 * Carries a fixed heal to where the hero stood at launch. Setup settles the amount and the target
 * before starting the flight, UpdateDT advances it during the battle phase, and the landing heals
 * the hero and deletes the unit.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// A healing package that flies to the hero.
public sealed class PowerupHealBaseController : PowerupController
{
    [NonSerialized] double _healAmount;
    [NonSerialized] bool _isRunning;
    [NonSerialized] Vector2 _target;

    public double HealAmount => _healAmount;

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        _blockUnit = blockUnit;
        // Takes the row's damage as the heal, without the attack bonuses; halves round to even, so
        // 12.5 heals 12 and 13.5 heals 14. A missing row heals 0.
        _healAmount = Math.Round(FindRecord(id, star)?.Damage ?? 0f, MidpointRounding.ToEven);
        Transform.Position = new Vector3(pos, 0f);
        // With no hero the package targets its own start.
        _target = Hero?.Unit is { } hero ? Utils.Position2D(hero.Transform) : pos;
        CreateFly(pos);
        _isRunning = true;
    }

    protected override Vector2 GetTargetPos() => _target;

    protected override void OnFlyComplete()
    {
        _isRunning = false;
        HealHero(_healAmount);
        DeleteUnit();
    }

    public override void UpdateDT(float dt)
    {
        if (StayForBattle() && _isRunning)
            AdvanceFlight(dt);
    }
}
