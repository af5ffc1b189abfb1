/*
 * Checks small value types without a scene: the two keys used to count element pairs and merge
 * partners in hashed collections, and the offsets that energy views pick by rotation. For the
 * keys, equality and hash code have to agree, or equal pairs would be counted apart.
 */
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

/// The keys merges and element pairs are counted by, and the per-turn layout shifts of the energy views.
public sealed class MergeKeyTests
{
    [Fact]
    public void An_element_pair_is_the_same_key_whichever_port_comes_first()
    {
        var fireWater = new ElementPairKey(EnergyElementType.Fire, EnergyElementType.Water);
        var waterFire = new ElementPairKey(EnergyElementType.Water, EnergyElementType.Fire);
        Assert.Equal(fireWater, waterFire);
        Assert.Equal(fireWater.GetHashCode(), waterFire.GetHashCode());
        // The constructor puts the two elements in order, and this is what makes both spellings
        // one key.
        Assert.True(waterFire.ElementA <= waterFire.ElementB);
        Assert.NotEqual(fireWater, new ElementPairKey(EnergyElementType.Fire, EnergyElementType.Fire));
        var counts = new Dictionary<ElementPairKey, int> { [fireWater] = 1 };
        // Reads the entry before writing it, so it would throw if the swapped key were not found.
        // One entry with the value 2 shows that both orders share a count.
        counts[waterFire]++;
        Assert.Equal(2, Assert.Single(counts).Value);
    }

    /// <summary>
    /// Ids are compared by case, and null equals null but not the empty string. A different star
    /// also separates two weapons with the same id.
    /// </summary>
    [Theory]
    [InlineData("Blaster", 1, "Blaster", 1, true)]
    [InlineData("Blaster", 1, "Blaster", 2, false)]
    [InlineData("Blaster", 1, "blaster", 1, false)]
    [InlineData(null, 1, null, 1, true)]
    [InlineData(null, 1, "", 1, false)]
    public void Merge_partners_count_by_exact_weapon_id_and_star(string? idA, int starA, string? idB, int starB, bool same)
    {
        var a = new EnergyWeaponMergeKey(idA, starA);
        var b = new EnergyWeaponMergeKey(idB, starB);
        Assert.Equal(same, a.Equals(b));
        // The set lookup goes through the hash code, which Equals alone would not test.
        Assert.Equal(same, new HashSet<EnergyWeaponMergeKey> { a }.Contains(b));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, 3f)]
    [InlineData(4, 0f)]
    [InlineData(7, 3f)]
    [InlineData(-1, 3f)]
    public void A_layout_shift_is_picked_by_the_quarter_turns_modulo_four(int quarterTurns, float x)
    {
        // The x of each offset is its own turn number, so the result tells which one was picked; y
        // tells the two types apart. Seven turns leave 3, and -1 must wrap round to 3, although
        // C#'s % operator yields -1 for it.
        var star = new StarLayoutOffset { OffsetR0 = new(0f, 0f), OffsetR1 = new(1f, 0f), OffsetR2 = new(2f, 0f), OffsetR3 = new(3f, 0f) };
        var merge = new MergeIndicatorLayoutOffset { OffsetR0 = new(0f, 1f), OffsetR1 = new(1f, 1f), OffsetR2 = new(2f, 1f), OffsetR3 = new(3f, 1f) };
        Assert.Equal(new Vector2(x, 0f), star.GetOffset(quarterTurns));
        Assert.Equal(new Vector2(x, 1f), merge.GetOffset(quarterTurns));
    }
}
