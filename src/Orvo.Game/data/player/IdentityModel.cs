/*
 * Saves the weapon identity chosen for each troop role and the progress of each identity.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class IdentityModel : LocalBaseModel
{
    public Dictionary<TroopRole, WeaponIdentityId> RoleLoadout = [];
    public Dictionary<WeaponIdentityId, WeaponIdentityProgressData> IdentityProgress = [];
}
