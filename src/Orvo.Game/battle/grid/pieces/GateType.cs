/*
 * Tells an ordinary gate from a spawner's; IBlockGate stores the value.
 */
namespace Orvo.Game.Battle.Grid.Pieces;

public enum GateType
{
    Normal = 0,
    Spawner = 1,
}
