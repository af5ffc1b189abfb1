/*
 * Carries one power-up id, which starts at the type's default.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Puzzle;

public sealed class BlockPowerupData
{
    public PowerupId Id;
}
