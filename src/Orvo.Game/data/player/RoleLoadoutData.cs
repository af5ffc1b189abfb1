/*
 * Pairs one troop role with one weapon identity, as plain data.
 */
namespace Orvo.Game.Data.Player;

public sealed class RoleLoadoutData
{
    public TroopRole Role;
    public WeaponIdentityId IdentityId;
}
