/*
 * Builds up attack and attack speed with every shot end, each with its own step and cap. The two
 * fields are running tallies of what this skill has added; the bonuses themselves live on the
 * owner and on the weapon. The tallies are what the caps are checked against, so bonuses from
 * other sources do not use them up.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Each shot end raises the unit's attack and the weapon's attack speed a step, up to their caps.
public class BerserkerSkillWeapon : TroopSkillEquipment
{
    public const string SkillSkin = "Berserker_skill";

    [SerializeField] internal float _atkIncreasePercent = 0.1f;
    [SerializeField] internal float _atkIncreaseMax = 1f;
    [SerializeField] internal float _atkSpeedIncreasePercent = 0.1f;
    [SerializeField] internal float _atkSpeedIncreaseMax = 1f;
    [NonSerialized] float _atkIncrease;
    [NonSerialized] float _atkSpeedIncrease;

    public float AtkIncrease => _atkIncrease;

    public float AtkSpeedIncrease => _atkSpeedIncrease;

    public override void Setup()
    {
        _atkIncrease = 0f;
        _atkSpeedIncrease = 0f;
        IsRunning = true;
        if (_weapon is not null)
            _weapon.OnShotEnd += OnShotEnd;
        (OwnerUnit?.Renderer as TroopSpineRenderer)?.AddSkillSkin(SkillSkin);
    }

    void OnShotEnd()
    {
        if (!IsRunning || _weapon is null)
            return;
        // Compared with a little slack: ten steps of 0.1 in floats land a hair under 1.
        if (_atkIncrease < _atkIncreaseMax - 1e-5f && OwnerBonus is { } bonus)
        {
            // The cap is tested before the step is added, so a step that does not divide it
            // overshoots: 0.3 towards 1 ends at 1.2.
            _atkIncrease += _atkIncreasePercent;
            bonus.AttackAddPercent += _atkIncreasePercent;
        }
        // Checked apart from attack, so one can go on rising after the other is full.
        if (_atkSpeedIncrease < _atkSpeedIncreaseMax - 1e-5f)
        {
            _atkSpeedIncrease += _atkSpeedIncreasePercent;
            _weapon.Bonus.AttackSpeedAddPercent += _atkSpeedIncreasePercent;
        }
    }

    public override void UpdateDT(float dt) { }

    public override void Reset()
    {
        _atkIncrease = 0f;
        _atkSpeedIncrease = 0f;
    }
}
