using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Each kill speeds the bow up a step, up to a cap.
public class ArcherSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal float _increaseAttackSpeed = 0.1f;
    [SerializeField] internal float _increaseAttackSpeedMax = 0.5f;
    [SerializeField] internal string _effectId = "BuffAtkSpd";
    [NonSerialized] float _curIncreate;

    public float CurIncrease => _curIncreate;

    public override void Setup()
    {
        _curIncreate = 0f;
        if (Unit is not { } unit)
            return;
        if (unit.GetWeapon(0) is { } weapon)
            weapon.OnKill += OnKill;
        unit.AddUnitEffect(_effectId, 0f, true);
        IsRunning = true;
    }

    void OnKill(Unit victim)
    {
        if (!IsRunning || Unit?.GetWeapon(0) is not { } weapon)
            return;
        // A little slack: five steps of 0.1 in floats land a hair under 0.5.
        if (_curIncreate >= _increaseAttackSpeedMax - 1e-5f)
            return;
        _curIncreate += _increaseAttackSpeed;
        weapon.Bonus.AttackSpeedAddPercent += _increaseAttackSpeed;
    }

    public override void Reset() => _curIncreate = 0f;

    public override void UpdateDT(float dt) { }
}
