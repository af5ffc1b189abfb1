/*
 * Carries one troop buff id, with no check on assignment.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Puzzle;

public sealed class BlockTroopBuffData
{
    public TroopBuffId Id;
}
