namespace Orvo.Game.Data.Player;

/// The summed bonus of the running boost packs, as fractions.
public sealed class BlessingBuff
{
    public float AttackAddPercent;
    public float HPAddPercent;
    public float GoldAddPercent;
}
