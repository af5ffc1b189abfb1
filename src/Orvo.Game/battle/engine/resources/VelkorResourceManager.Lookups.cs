using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Engine.Resources;

// Template look-ups: the first entry of the list whose object name equals the id (ordinal, case-sensitive),
// or null. A template destroyed since it was added counts as no entry, so a caller never copies a dead tree.
public sealed partial class VelkorResourceManager
{
    public override SceneObject? GetUnit(string? id) => Find(_units, id);

    /// The first unit effect whose object name or effect id equals the id.
    public override SceneObject? GetUnitEffectObject(string? id)
    {
        if (id is null)
            return null;
        foreach (var (template, effectId) in _unitEffectObjects)
        {
            if (template.IsPresent() && (string.Equals(template.Name, id, StringComparison.Ordinal) || string.Equals(effectId, id, StringComparison.Ordinal)))
                return template;
        }
        return null;
    }

    public override SceneObject? GetVisualEffectObject(string? id) => Find(_visualEffectObjects, id);

    public override SceneObject? GetProjectile(string? id) => Find(_projectiles, id);

    public override SceneObject? GetExplosion(string? id) => Find(_explosions, id);

    public override SceneObject? GetWeapon(string? id) => Find(_weaponDatas, id);

    public override SceneObject? GetUIEffectObject(string? id) => Find(_uiEffectObjects, id);

    /// The grid piece template named after the kind's value name (for example "PathPipeCorner").
    public SceneObject? GetBlockUnit(BlockUnitType type) => Find(_blockUnits, VelkorResourceNames.BlockUnit(type));

    /// The shop piece view template named after the kind's value name.
    public SceneObject? GetUIBlockUnit(BlockUnitType type) => Find(_uiBlockUnits, VelkorResourceNames.BlockUnit(type));

    public Sprite? GetMapBackground(string? name) => VelkorResourceNames.FindByName(_mapBackgrounds, name, s => s.Name);

    public SceneObject? GetPuzzleGrid(string? name) => Find(_puzzleGrids, name);

    /// The energy weapon view template named after the weapon id; null for a blank id.
    public SceneObject? GetEnergyWeaponFactory(string? weaponId) =>
        string.IsNullOrWhiteSpace(weaponId) ? null : Find(_energyWeaponFactoryTemplates, weaponId);

    /// The attached harm effect template named after the id's value name.
    public SceneObject? GetHarmAttackObject(HarmAttachId id) => Find(_harmAttackObjects, VelkorResourceNames.HarmAttach(id));

    static SceneObject? Find(List<SceneObject> templates, string? id) =>
        VelkorResourceNames.FindByName(templates, id, t => t.IsPresent() ? t.Name : null);
}
