namespace Orvo.Game.Data.Player;

/// Whether one weapon identity is unlocked, and its mastery (1 to 5).
public sealed class WeaponIdentityProgressData
{
    public WeaponIdentityId Id;
    public bool Unlocked;
    public int Mastery = 1;
    public int MasteryProgress;
}
