/*
 * Energy elements with explicit numbers; an unset element reads None.
 */
namespace Orvo.Game.Data;

public enum EnergyElementType
{
    None = 0,
    Water = 1,
    Fire = 2,
    Earth = 3,
    Electric = 4,
}
