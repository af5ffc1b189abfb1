using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// One roguelite perk held in this battle.
public sealed class PerkBuff
{
    public RogueliteChoiceId Id;
    public int Star;
    public float Value;
    public int MaxStar;
}
