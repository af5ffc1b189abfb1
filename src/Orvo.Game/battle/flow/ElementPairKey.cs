using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The two port elements of a weapon in ascending order, whichever order they were given in.
public readonly record struct ElementPairKey
{
    public ElementPairKey(EnergyElementType first, EnergyElementType second)
    {
        ElementA = first <= second ? first : second;
        ElementB = first <= second ? second : first;
    }

    public EnergyElementType ElementA { get; }

    public EnergyElementType ElementB { get; }

    public override int GetHashCode() => (int)ElementB ^ ((int)ElementA * 397);
}
