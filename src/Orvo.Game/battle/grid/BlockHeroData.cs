/*
 * Names the hero a piece carries, held in BlockUnitData.Hero.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

public sealed class BlockHeroData
{
    public HeroId Id;
}
