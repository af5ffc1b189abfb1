namespace Orvo.Engine.Mathematics;

/// A stable least-significant-byte radix sort of 64-bit keys carrying an int each: linear in the count, so a
/// frame's draw order costs the same per item at a thousand items as at fifty thousand. Bytes every key shares
/// are skipped, so keys that use few of their bits sort in few passes.
public static class RadixSort
{
    /// Sorts <paramref name="keys"/> ascending, moving <paramref name="values"/> with them; equal keys keep their
    /// order. The two scratch spans must be at least as long as the keys; they hold garbage afterwards.
    public static void Sort(Span<ulong> keys, Span<int> values, Span<ulong> scratchKeys, Span<int> scratchValues)
    {
        int n = keys.Length;
        if (values.Length != n || scratchKeys.Length < n || scratchValues.Length < n)
            throw new ArgumentException("Values and scratch spans must match the keys' length");
        if (n < 2)
            return;
        Span<int> counts = stackalloc int[8 * 256];
        counts.Clear();
        for (int i = 0; i < n; i++)
        {
            ulong k = keys[i];
            for (int b = 0; b < 8; b++)
                counts[b * 256 + (int)((k >> (b * 8)) & 0xFF)]++;
        }
        var srcK = keys;
        var srcV = values;
        var dstK = scratchKeys[..n];
        var dstV = scratchValues[..n];
        bool inScratch = false;
        for (int b = 0; b < 8; b++)
        {
            var count = counts.Slice(b * 256, 256);
            int shift = b * 8;
            if (count[(int)((srcK[0] >> shift) & 0xFF)] == n)
                continue;
            int sum = 0;
            for (int d = 0; d < 256; d++)
            {
                int c = count[d];
                count[d] = sum;
                sum += c;
            }
            for (int i = 0; i < n; i++)
            {
                ulong k = srcK[i];
                int at = count[(int)((k >> shift) & 0xFF)]++;
                dstK[at] = k;
                dstV[at] = srcV[i];
            }
            var tk = srcK;
            srcK = dstK;
            dstK = tk;
            var tv = srcV;
            srcV = dstV;
            dstV = tv;
            inScratch = !inScratch;
        }
        if (inScratch)
        {
            srcK.CopyTo(keys);
            srcV.CopyTo(values);
        }
    }
}
