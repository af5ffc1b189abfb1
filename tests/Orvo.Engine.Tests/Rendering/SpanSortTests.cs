/*
 * Checks that SpanSort.Sort, given a struct comparer, orders a span exactly as LINQ's descending
 * sort does, from an empty span up to thousands of numbers.
 */
using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Tests.Rendering;

public sealed class SpanSortTests
{
    readonly struct Descending : IComparer<int>
    {
        public int Compare(int a, int b) => b.CompareTo(a);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(5000)]
    public void Sorts_like_the_framework_at_every_size(int length)
    {
        // Seeding with the length makes a failing case repeat with the same numbers.
        var random = new System.Random(length);
        var data = Enumerable.Range(0, length).Select(_ => random.Next(-1000, 1000)).ToArray();
        var expected = data.OrderByDescending(x => x).ToArray();

        SpanSort.Sort(data.AsSpan(), new Descending());

        Assert.Equal(expected, data);
    }
}
