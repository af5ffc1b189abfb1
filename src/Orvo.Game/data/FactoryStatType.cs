/*
 * Stats of a factory weapon; an unset stat reads None.
 */
namespace Orvo.Game.Data;

public enum FactoryStatType
{
    None = 0,
    EnergyRequire = 1,
    Damage = 2,
    Range = 3,
    Duration = 4,
    Heal = 5,
    Shield = 6,
    ElementSpeed = 7,
}
