using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// A power-up: a unit that a power-up valve fires during the battle phase.
public abstract class PowerupController : LaunchedUnitController
{
    /// Called by the firing piece right after it took the unit from the pool of the id's name; the piece then
    /// plays the unit.
    public abstract void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos);

    protected static ConfigPowerupRecord? FindRecord(PowerupId id, int star) => ConfigManager.Powerup?.GetPowerup(id, star);

    /// The row's damage raised by the skill-tree and perk power-up bonuses, which multiply.
    protected static double PowerupAttack(ConfigPowerupRecord? record)
    {
        var store = GamePlayManager.Instance?.BuffManager;
        return (record?.Damage ?? 0f) * (1 + (store?.GetSkillTreePowerupAtkBonus() ?? 0f)) * (1 + (store?.GetPowerupAtkBonus() ?? 0f));
    }

    protected static Vector2 TroopZonePoint(float x)
    {
        float y = GamePlayManager.Instance?.Map?.Ground is { } ground ? ground.RandomTroopY() : 0f;
        return new Vector2(x, y);
    }

    /// Outside the battle phase a power-up leaves at once; true while it may keep acting.
    protected bool StayForBattle()
    {
        if (IsBattleRunning)
            return true;
        DeleteUnit();
        return false;
    }
}
