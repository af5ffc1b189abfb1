namespace Orvo.Engine.Mathematics;

/// Sorting with a struct comparer that never boxes it: the framework's span sort takes the comparer as an
/// interface and so allocates on every call, which the per-frame render sort cannot afford.
public static class SpanSort
{
    /// Sorts in place (not stable: give equal elements a tie-break in the comparer).
    public static void Sort<T, TComparer>(Span<T> span, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        if (span.Length < 2)
            return;
        if (span.Length <= 16)
        {
            InsertionSort(span, ref comparer);
            return;
        }
        for (int start = span.Length / 2 - 1; start >= 0; start--)
            SiftDown(span, start, span.Length, ref comparer);
        for (int end = span.Length - 1; end > 0; end--)
        {
            (span[0], span[end]) = (span[end], span[0]);
            SiftDown(span, 0, end, ref comparer);
        }
    }

    static void SiftDown<T, TComparer>(Span<T> span, int root, int count, ref TComparer comparer) where TComparer : struct, IComparer<T>
    {
        while (true)
        {
            int child = root * 2 + 1;
            if (child >= count)
                return;
            if (child + 1 < count && comparer.Compare(span[child], span[child + 1]) < 0)
                child++;
            if (comparer.Compare(span[root], span[child]) >= 0)
                return;
            (span[root], span[child]) = (span[child], span[root]);
            root = child;
        }
    }

    static void InsertionSort<T, TComparer>(Span<T> span, ref TComparer comparer) where TComparer : struct, IComparer<T>
    {
        for (int i = 1; i < span.Length; i++)
        {
            var item = span[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(span[j], item) > 0)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }
}
