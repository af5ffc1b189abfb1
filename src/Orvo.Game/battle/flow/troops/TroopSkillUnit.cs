using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow.Troops;

/// A skill of a troop's unit, idle until <see cref="Setup"/>.
public abstract class TroopSkillUnit : Component
{
    [SerializeField] internal Unit _unit = null!;
    [NonSerialized] bool _isRunning;

    public Unit Unit
    {
        get => _unit;
        set => _unit = value;
    }

    public bool IsRunning
    {
        get => _isRunning;
        set => _isRunning = value;
    }

    public abstract void Setup();

    public abstract void Reset();

    public abstract void UpdateDT(float dt);

    /// The carrier controller of the skill's unit, when it is one.
    protected ProjectileCarrierController? Carrier => _unit.Controller as ProjectileCarrierController;

    protected UnitStatBonus StatBonus => _unit.StatBonus ??= new UnitStatBonus();

    /// A chance roll: a uniform draw from 0 to 1, both included, succeeds when at most the chance.
    public static bool Roll(float chance) => TroopSkillEquipment.Roll(chance);
}
