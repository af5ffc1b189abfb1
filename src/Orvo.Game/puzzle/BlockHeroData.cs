/*
 * Carries one hero id; holders of the same instance share changes.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Puzzle;

public sealed class BlockHeroData
{
    public HeroId Id;
}
