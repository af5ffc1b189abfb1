using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow.Troops;

/// A skill that sits beside a troop's weapon, idle until <see cref="Setup"/>.
public abstract class TroopSkillEquipment : Component
{
    [SerializeField] internal Weapon? _weapon;
    [SerializeField] internal string _skillAnim = "skill";
    [SerializeField] internal string _defaultAtkAnim = "atk";
    [NonSerialized] bool _isRunning;

    public bool IsRunning
    {
        get => _isRunning;
        set => _isRunning = value;
    }

    public Weapon? Weapon
    {
        get => _weapon;
        set => _weapon = value;
    }

    public abstract void Setup();

    public abstract void UpdateDT(float dt);

    public abstract void Reset();

    protected Unit? OwnerUnit => _weapon?.Unit;

    protected UnitStatBonus? OwnerBonus => OwnerUnit is { } unit ? unit.StatBonus ??= new UnitStatBonus() : null;

    protected ProjectileCarrierController? Carrier => OwnerUnit?.Controller as ProjectileCarrierController;

    /// A chance roll: a uniform draw from 0 to 1, both included, succeeds when at most the chance.
    public static bool Roll(float chance) => Rng.Value <= chance;
}
