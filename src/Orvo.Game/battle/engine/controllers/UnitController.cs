using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Controllers;

/// A unit's behaviour (where it walks, whom it follows, what it does when held), stepped by its unit: the
/// unit calls <see cref="ApplyControlled"/> and then <see cref="UpdateDT"/> every living frame (and
/// <see cref="UpdateDT"/> after death only with <see cref="ContinueWhenDie"/>), <see cref="Play"/> when it starts
/// and <see cref="Reset"/> when it is reset.
public abstract class UnitController : Component
{
    [SerializeField] Unit _unit = null!;

    /// The unit keeps stepping this controller after it died.
    [field: SerializeField]
    public bool ContinueWhenDie { get; set; }

    /// Held: set by <see cref="ApplyControlled"/> in the engine's controllers.
    [NonSerializedProperty]
    public bool Pause { get; set; }

    public virtual Unit Unit
    {
        get => _unit;
        set => _unit = value;
    }

    public virtual void Init(object? param) { }

    public virtual void Play() { }

    public abstract void UpdateDT(float dt);

    /// True while a knockback runs or the unit is stunned.
    public virtual void ApplyControlled(bool isControlled) { }

    public virtual void Reset() { }
}
