/*
 * Selects one of two axes; X is 0, so an unset value means X.
 */
namespace Orvo.Game.Battle.Grid.Hud;

public enum FactoryProgressAxis
{
    X = 0,
    Y = 1,
}
