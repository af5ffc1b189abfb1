using System.Collections.Concurrent;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// Gameplay icons of the energy weapons and chips: footprints, item icons, port marks, port hints and orb
/// blooms. Every look-up gives none without the resource registry.
public static class EnergyWeaponSpriteResolver
{
    // Views ask for these on every redraw; the names are built once so a look-up allocates nothing.
    static readonly string[] ShapeNames = NamesOf<EnergyWeaponShape>("tetris_");
    static readonly string[] PortNames = NamesOf<EnergyElementType>("port_");
    static readonly string[] HintNames = NamesOf<EnergyElementType>("hint_");
    static readonly string[] BloomNames = NamesOf<EnergyElementType>("bloom_");

    static readonly string[] ShapeIconNames = NamesOf<EnergyWeaponShape>("icon_");

    // An item's icon name by its id, made the first time the process meets the id (the shop's first prepare
    // meets every id its stage offers) and only ever added to, each value fixed by its key: a refill or a
    // board refresh after that builds no text. Concurrent, for the hosts of tests that run side by side.
    static readonly ConcurrentDictionary<string, string> IconNames = new(StringComparer.Ordinal);

    public static Sprite? GetShapeSprite(EnergyWeaponShape shape) =>
        Icon(NameOf(ShapeNames, (int)shape) ?? "tetris_" + shape.ToString().ToLowerInvariant());

    /// "icon_" and the id, or the shape's name when the id is blank.
    public static Sprite? GetIconSprite(string? id, EnergyWeaponShape shape) => Icon(IconName(id, shape));

    /// The name <see cref="GetIconSprite"/> looks up, lower case.
    public static string IconName(string? id, EnergyWeaponShape shape) =>
        string.IsNullOrWhiteSpace(id)
            ? NameOf(ShapeIconNames, (int)shape) ?? "icon_" + shape.ToString().ToLowerInvariant()
            : IconNames.GetOrAdd(id, static key => "icon_" + key.ToLowerInvariant());

    public static Sprite? GetPortSprite(EnergyElementType element) => ElementIcon(PortNames, element);

    /// The mark a port shows over its element while it is hinted.
    public static Sprite? GetPortHintSprite(EnergyElementType element) => ElementIcon(HintNames, element);

    /// The glow of a pulse orb of an element.
    public static Sprite? GetBloomSprite(EnergyElementType element) => ElementIcon(BloomNames, element);

    public static Sprite? GetChipPortSprite() => Icon("port_chip") ?? Icon("port_electric");

    static Sprite? ElementIcon(string[] names, EnergyElementType element) =>
        element == EnergyElementType.None || NameOf(names, (int)element) is not { } name ? null : Icon(name);

    static string? NameOf(string[] names, int value) => (uint)value < (uint)names.Length ? names[value] : null;

    static string[] NamesOf<T>(string prefix) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var names = new string[values.Max(v => Convert.ToInt32(v)) + 1];
        foreach (var value in values)
            names[Convert.ToInt32(value)] = prefix + value.ToString().ToLowerInvariant();
        return names;
    }

    static Sprite? Icon(string name) => VelkorResourceManager.Instance?.GetGameplayIcon(name);
}
