/*
 * Adds nothing of its own; it behaves exactly as CavalrySkillWeapon does.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

public class CavalrySkillWeapon2 : CavalrySkillWeapon
{
}
