/*
 * Item kinds that tell what a VelkorItemInfo's id and quantity refer to. The numbers skip 7, so a
 * cast number need not name a member.
 */
namespace Orvo.Game.Data;

public enum ItemType
{
    None = 0,
    Coin = 1,
    PipeItem = 2,
    Gem = 3,
    FeatureReward = 4,
    CardPowerup = 5,
    CardUnit = 6,
    TroopMaterial = 8,
    RandomRareCard = 9,
    RandomEpicCard = 10,
    RandomLegendaryCard = 11,
    SummonTicket = 12,
    RandomCommonPowerup = 13,
    RandomRarePowerup = 14,
    RandomEpicPowerup = 15,
    RandomLegendaryPowerup = 16,
    CardIdentity = 17,
    UniversalShard = 18,
    Equipment = 19,
    EquipRan = 20,
    EnhanceMat = 21,
}
