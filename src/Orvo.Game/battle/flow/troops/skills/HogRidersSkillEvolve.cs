/*
 * Subscribes to the unit's death and fires the separately assigned _weapon once when it comes,
 * provided the skill is running.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A parting shot: the fallen rider's skill weapon fires once.
public class HogRidersSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal Weapon? _weapon;

    public override void Setup()
    {
        if (Unit is { } unit)
            unit.OnDie += OnDie;
        IsRunning = true;
    }

    void OnDie()
    {
        if (IsRunning)
            _weapon?.RangedShoot();
    }

    public override void Reset() { }

    public override void UpdateDT(float dt) { }
}
