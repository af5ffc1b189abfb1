/*
 * Adds nothing of its own; it behaves exactly as ArbalistSkillWeapon does.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

public class ArbalistSkillWeapon2 : ArbalistSkillWeapon
{
}
