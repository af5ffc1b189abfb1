/*
 * Unit effects; the shield numbers differ from those in TroopBuffId.
 */
namespace Orvo.Game.Data;

public enum UnitEffectId
{
    None = 0,
    BoostUpEffect = 1,
    HPShield = 2,
    ReflectShield = 3,
}
