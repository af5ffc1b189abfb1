using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Presentation;

/// The presentation of a unit: the unit, its weapons, controllers and status effects say what it does, and a
/// derived renderer decides how that looks. Every operation but the facing does nothing here. The facing is
/// carried by the sign of this component's own x scale and nothing else (the unit's reported position mirrors
/// its offset by it), so no renderer puts a negative x scale on its own object for any other purpose.
public class UnitRenderer : ZkRenderer
{
    /// The unit drawn; assigned in the unit's template.
    [field: SerializeField]
    public Unit? Unit { get; set; }

    /// The facing last set by a rotate.
    [NonSerializedProperty]
    public Direction Direction { get; private set; } = Direction.Right;

    public virtual void Init(object? param) { }

    public virtual void SetSortingOrder(int order) { }

    public virtual void Rotate(Direction direction)
    {
        Transform.LocalScale = new Vector3(direction == Direction.Right ? 1f : -1f, 1f, 1f);
        Direction = direction;
    }

    /// Faces the sign of x; an x of exactly 0 changes nothing.
    public virtual void Rotate(Vector2 direction)
    {
        if (direction.X == 0f)
            return;
        Rotate(direction.X > 0f ? Direction.Right : Direction.Left);
    }

    /// Uses the integer as the x scale; 0 would collapse the drawing, so it changes nothing.
    public virtual void Rotate(int dir)
    {
        if (dir == 0)
            return;
        Transform.LocalScale = new Vector3(dir, 1f, 1f);
        Direction = dir > 0 ? Direction.Right : Direction.Left;
    }

    public virtual void SetTimeScale(float timeScale) { }

    public virtual void Appear() { }

    public virtual void Idle() { }

    public virtual void Walk() { }

    public virtual void Attack(string animName) { }

    /// Seconds an attack animation takes before the hero's shot leaves; 0 fires at once.
    public virtual float AttackAnimationDuration => 0f;

    public virtual void TakeDamage() { }

    public virtual void Die() { }

    /// Once per frame while the unit is running, alive and past its appear phase, after its weapons and controller.
    public virtual void UpdateDt(float dt) { }

    public virtual void Stun(string animName) { }

    public virtual void StopStun() { }
}
