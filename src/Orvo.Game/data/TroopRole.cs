/*
 * Troop roles; range checks from Defender to Shooter need these numbers unbroken.
 */
namespace Orvo.Game.Data;

public enum TroopRole
{
    None = 0,
    Defender = 1,
    Strike = 2,
    Shooter = 3,
}
