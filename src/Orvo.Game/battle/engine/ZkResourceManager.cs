using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine;

/// The template source of the battle registry's pools. Each look-up gives the template object of an id (the
/// pool takes the component of its kind from it), or null when the id has no template; none of them logs.
public abstract class ZkResourceManager : Component
{
    /// The damage-number template.
    [field: SerializeField]
    public DamageNumber? DamageNumberTemplate { get; set; }

    public DamageNumber? GetDamageNumber() => DamageNumberTemplate;

    public abstract SceneObject? GetUnit(string? id);

    public abstract SceneObject? GetUnitEffectObject(string? id);

    public abstract SceneObject? GetVisualEffectObject(string? id);

    public abstract SceneObject? GetProjectile(string? id);

    public abstract SceneObject? GetExplosion(string? id);

    public abstract SceneObject? GetWeapon(string? id);

    public abstract SceneObject? GetUIEffectObject(string? id);
}
