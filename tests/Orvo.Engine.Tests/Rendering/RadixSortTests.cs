/*
 * Compares RadixSort with a stable LINQ sort over seeded random keys, and checks that short
 * scratch space is rejected.
 */
using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Tests.Rendering;

public sealed class RadixSortTests
{
    [Theory]
    [InlineData(0, 1L)]
    [InlineData(1, 1L)]
    [InlineData(300, 1L)]
    [InlineData(5000, 50L)]
    [InlineData(5000, long.MaxValue)]
    public void Keys_come_out_ascending_and_equal_keys_keep_their_order(int count, long range)
    {
        var random = new Random(11);
        var keys = new ulong[count];
        for (int i = 0; i < count; i++)
            keys[i] = (ulong)random.NextInt64(range) | (i % 3 == 0 ? 1UL << 63 : 0UL);
        var values = Enumerable.Range(0, count).ToArray();
        // OrderBy is stable. ToArray must run before the sort, which overwrites the keys this
        // query reads.
        var expected = values.OrderBy(i => keys[i]).ToArray();
        var original = (ulong[])keys.Clone();

        RadixSort.Sort(keys, values, new ulong[count], new int[count]);

        Assert.Equal(expected, values);
        Assert.Equal(expected.Select(i => original[i]), keys);
    }

    [Fact]
    public void Scratch_shorter_than_the_keys_is_refused()
    {
        Assert.Throws<ArgumentException>(() => RadixSort.Sort(new ulong[4], new int[4], new ulong[3], new int[4]));
    }
}
