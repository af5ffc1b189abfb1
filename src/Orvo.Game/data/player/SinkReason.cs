namespace Orvo.Game.Data.Player;

/// Why something is spent; the value name travels as the reason text.
public enum SinkReason
{
    None = 0,
    TroopUpgrade = 1,
    SkillTreeUpgrade = 2,
    PurchaseBoostPack = 3,
    RockClean = 4,
    GachaRoll = 5,
    CastleUpgrade = 6,
    CastleHPUpgrade = 7,
    TroopEvolve = 8,
    PowerupUpgrade = 9,
    EquipEnhance = 10,
    FactoryUpgrade = 11,
    FactoryEvolve = 12,
}
