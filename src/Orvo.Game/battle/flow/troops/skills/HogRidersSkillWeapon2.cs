/*
 * Adds nothing of its own; it behaves exactly as HogRidersSkillWeapon does.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

public class HogRidersSkillWeapon2 : HogRidersSkillWeapon
{
}
