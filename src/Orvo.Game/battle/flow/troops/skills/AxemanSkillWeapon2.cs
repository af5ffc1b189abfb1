/*
 * Adds nothing of its own; it behaves exactly as AxemanSkillWeapon does.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

public class AxemanSkillWeapon2 : AxemanSkillWeapon
{
}
