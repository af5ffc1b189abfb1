/*
 * Adds no behaviour to UIBlockUnit and only gives a distinct type.
 */
namespace Orvo.Game.Battle.Grid.Shop;

public sealed class UIBlockEmpty : UIBlockUnit
{
}
