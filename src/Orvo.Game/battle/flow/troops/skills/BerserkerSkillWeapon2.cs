/*
 * Adds nothing of its own; it behaves exactly as BerserkerSkillWeapon does.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

public class BerserkerSkillWeapon2 : BerserkerSkillWeapon
{
}
