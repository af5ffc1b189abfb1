using Orvo.Engine.Rendering;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Engine.Resources;

// Sprite look-ups: each name is asked of its atlas once and remembered, a missing one included.
public sealed partial class VelkorResourceManager
{
    public Sprite? GetCommonIcon(string? name) => CommonAtlas.GetSprite(name);

    public Sprite? GetGameplayIcon(string? name) => GameplayAtlas.GetSprite(name);

    /// "tag_{rarity}" from the common atlas.
    public Sprite? GetEquipmentTag(EquipmentRarity rarity) => CommonAtlas.GetSprite(VelkorResourceNames.EquipmentTag(rarity));

    /// "lock_{rarity}" from the common atlas.
    public Sprite? GetEquipmentLockIcon(EquipmentRarity rarity) => CommonAtlas.GetSprite(VelkorResourceNames.EquipmentLockIcon(rarity));

    /// The sprite named after the type's value name, from the common atlas.
    public Sprite? GetEquipmentTypeIcon(EquipmentType type) => CommonAtlas.GetSprite(VelkorResourceNames.EquipmentTypeIcon(type));

    /// The sprite named after the rarity's value name, from the common atlas.
    public Sprite? GetEquipmentRarityBg(EquipmentRarity rarity) => CommonAtlas.GetSprite(VelkorResourceNames.EquipmentRarityBg(rarity));

    /// "title_{rarity}" from the common atlas.
    public Sprite? GetEquipmentTitle(EquipmentRarity rarity) => CommonAtlas.GetSprite(VelkorResourceNames.EquipmentTitle(rarity));

    /// The common sprite named by the id, else "{id}_{rarity}"; null for a blank id.
    public Sprite? GetEquipmentIcon(string? id, EquipmentRarity rarity)
    {
        foreach (var name in VelkorResourceNames.EquipmentIcon(id, rarity))
        {
            if (CommonAtlas.GetSprite(name) is { } sprite)
                return sprite;
        }
        return null;
    }
}
