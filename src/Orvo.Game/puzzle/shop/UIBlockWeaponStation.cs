/*
 * Inherits all its behaviour from UIBlockUnit and adds only its type.
 */
namespace Orvo.Game.Puzzle.Shop;

public sealed class UIBlockWeaponStation : UIBlockUnit
{
}
