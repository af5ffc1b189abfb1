using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine;

/// The host's template registry as the battle registry's template source: the template registered under an id
/// is that id's template, whatever its kind. An id with no template gives none, silently.
public sealed class TemplateRegistrySource : ZkResourceManager
{
    static SceneObject? Find(string? id)
    {
        var templates = GameHost.Current.Templates;
        return id is not null && templates.Contains(id) ? templates.Find(id) : null;
    }

    public override SceneObject? GetUnit(string? id) => Find(id);
    public override SceneObject? GetUnitEffectObject(string? id) => Find(id);
    public override SceneObject? GetVisualEffectObject(string? id) => Find(id);
    public override SceneObject? GetProjectile(string? id) => Find(id);
    public override SceneObject? GetExplosion(string? id) => Find(id);
    public override SceneObject? GetWeapon(string? id) => Find(id);
    public override SceneObject? GetUIEffectObject(string? id) => Find(id);
}
