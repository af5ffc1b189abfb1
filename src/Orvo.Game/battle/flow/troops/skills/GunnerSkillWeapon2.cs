/*
 * Adds nothing of its own; it behaves exactly as GunnerSkillWeapon does.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

public class GunnerSkillWeapon2 : GunnerSkillWeapon
{
}
