/*
 * Adds nothing of its own; it behaves exactly as SoldierSkillWeapon does.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

public class SoldierSkillWeapon2 : SoldierSkillWeapon
{
}
