/*
 * Carries one castle tech id in a mutable field, unchecked.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Puzzle;

public sealed class BlockCastleTechData
{
    public CastleTechId Id;
}
