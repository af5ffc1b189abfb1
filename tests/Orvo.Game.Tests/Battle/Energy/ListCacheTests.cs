/*
 * Checks that ListCache hands a released list out again as the same instance, emptied but with its
 * capacity kept, and that a null release is ignored.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class ListCacheTests
{
    [Fact]
    public void A_released_list_comes_back_empty_with_its_capacity_and_types_never_mix()
    {
        var list = ListCache<EnergyCellOffset>.Get();
        list.AddRange(Enumerable.Repeat(new EnergyCellOffset(1, 2), 20));
        int capacity = list.Capacity;
        ListCache<EnergyCellOffset>.Release(list);
        ListCache<EnergyCellOffset>.Release(null);

        var sides = ListCache<EnergySide>.Get();
        Assert.Empty(sides);
        var again = ListCache<EnergyCellOffset>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        Assert.Equal(capacity, again.Capacity);
        // The list in again is still out, so another Get must give a different one.
        Assert.NotSame(again, ListCache<EnergyCellOffset>.Get());
    }
}
