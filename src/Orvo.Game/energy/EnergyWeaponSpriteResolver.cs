using Orvo.Engine.Rendering;
using Orvo.Game.Data.Resources;

namespace Orvo.Game.Energy;

/// Gameplay icons of the energy weapons and chips: footprints, item icons and port marks. Every look-up gives
/// none without the resource registry.
public static class EnergyWeaponSpriteResolver
{
    public static Sprite? GetShapeSprite(EnergyWeaponShape shape) =>
        Icon("tetris_" + shape.ToString().ToLowerInvariant());

    /// "icon_" and the id, or the shape's name when the id is blank.
    public static Sprite? GetIconSprite(string? id, EnergyWeaponShape shape) =>
        Icon("icon_" + (string.IsNullOrWhiteSpace(id) ? shape.ToString() : id).ToLowerInvariant());

    public static Sprite? GetPortSprite(EnergyElementType element) =>
        element == EnergyElementType.None ? null : Icon("port_" + element.ToString().ToLowerInvariant());

    public static Sprite? GetChipPortSprite() => Icon("port_chip") ?? Icon("port_electric");

    static Sprite? Icon(string name) => VelkorResourceManager.Instance?.GetGameplayIcon(name);
}
