/*
 * Numbers the weapon identities, each name starting with its troop role; TryParseWeaponIdentityId
 * reads these names or numbers and refuses None.
 */
namespace Orvo.Game.Data;

public enum WeaponIdentityId
{
    None = 0,
    Defender_ShieldWall = 1,
    Strike_ChargeLance = 2,
    Shooter_RapidBow = 3,
    Defender_Crowbreaker = 4,
    Strike_CleaveBlade = 5,
    Shooter_VolleyBow = 6,
    Defender_IronBastion = 7,
    Strike_GuillotineAxe = 8,
    Shooter_SiegeBallista = 9,
    Defender_ThornGuard = 10,
    Strike_CrusherHammer = 11,
    Shooter_FrostBow = 12,
}
