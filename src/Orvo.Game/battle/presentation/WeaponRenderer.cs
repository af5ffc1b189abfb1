using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Presentation;

/// The optional presentation of a weapon: it aims its body at the first target of the weapon's radar and plays
/// idle, attack and reload looks when the weapon says so.
public abstract class WeaponRenderer : Component
{
    public enum State
    {
        None = 0,
        Idle = 1,
        Attack = 2,
        Reload = 3,
    }

    [field: SerializeField]
    public Weapon? Weapon { get; set; }

    /// Turn the body toward the target.
    [field: SerializeField]
    public bool RotateToTarget { get; set; } = true;

    /// Mirror the body toward the target's side.
    [field: SerializeField]
    public bool IsFlip { get; set; } = true;

    /// The part that is mirrored and turned; this object's own transform when none.
    [field: SerializeField]
    public Transform? TransBody { get; set; }

    [NonSerialized] protected State _state;

    /// While above 0 a concrete renderer keeps its current clip.
    [NonSerialized] protected float _lockTimer;

    /// The first unit of the weapon's radar list; none when it is empty.
    public virtual Unit? GetTarget()
    {
        var list = Weapon?.Radar?.LstTarget;
        return list is { Count: > 0 } ? list[0] : null;
    }

    /// Counts the lock down, then mirrors and turns the body toward the target (nothing without one).
    public virtual void UpdateDt(float dt)
    {
        if (_lockTimer > 0f)
            _lockTimer -= dt;
        var target = GetTarget();
        if (target is null)
            return;
        var body = TransBody ?? Transform;
        float sx = Transform.LocalScale.X;
        var d = target.Transform.Position - body.Position;
        if (IsFlip)
        {
            sx = d.X > 0f ? 1f : -1f;
            body.LocalScale = new Vector3(sx, 1f, 1f);
        }
        if (!RotateToTarget)
            return;
        body.Rotation = Utils.RotateToDirection(Utils.Normalize(d), sx);
    }

    public abstract void Idle();

    /// Plays the named attack; an empty name plays the renderer's default attack.
    public abstract void Attack(string atkName);

    public virtual void Reload() { }
}
