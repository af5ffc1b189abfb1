namespace Orvo.Engine.Assets;

/// Places rectangles on a power-of-two page along a skyline, tallest first, so that the same sizes always give
/// the same layout (the headless run and the window agree on every sprite's place without pixels).
internal static class AtlasPacker
{
    public const int MaxPageSize = 4096;

    /// Positions (top-left pixel) for each size, each padded by <paramref name="padding"/> on every side.
    /// The page is the smallest in area that holds them, at least as wide as the smallest square that could, and
    /// only as high as the power of two that holds what is placed: every byte of it is read, allocated, uploaded
    /// and kept on the graphics card (a power of two, so texture coordinates stay exact fractions and the sprites
    /// sample as on a square page). <c>Fits</c> is false when even the biggest page is too small; the page is then
    /// square and the sprites that did not fit are at (0, 0).
    public static (int Width, int Height, (int X, int Y)[] Positions, bool Fits) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        long area = 0;
        int widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + padding * 2) * (h + padding * 2);
            widest = Math.Max(widest, Math.Max(w, h) + padding * 2);
        }
        int page = 64;
        while (page < MaxPageSize && ((long)page * page < area || page < widest))
            page *= 2;
        (int Width, int Height, (int, int)[] Positions)? best = null;
        // A wider page can need fewer bytes than the square one when the square leaves a half-empty power of two.
        for (int width = page; width <= MaxPageSize; width *= 2)
        {
            var positions = new (int, int)[sizes.Count];
            int used = TryPack(sizes, order, padding, width, positions);
            if (used < 0)
                continue;
            int height = 1;
            while (height < used)
                height *= 2;
            if (best is null || (long)width * height < (long)best.Value.Width * best.Value.Height)
                best = (width, height, positions);
        }
        if (best is { } found)
            return (found.Width, found.Height, found.Positions, true);
        return (MaxPageSize, MaxPageSize, new (int, int)[sizes.Count], false);
    }

    // The height the placed rectangles reach, or -1 when they do not fit a page `width` wide and at most as high.
    // Each goes where its top ends lowest on the skyline (leftmost on a tie), so short sprites fill the gaps that
    // tall neighbours leave.
    static int TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int width, (int, int)[] positions)
    {
        var skyline = new List<(int X, int Y, int Width)> { (0, 0, width) };
        int used = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + padding * 2, h = sizes[i].Height + padding * 2;
            int bestAt = -1, bestY = int.MaxValue;
            for (int s = 0; s < skyline.Count; s++)
            {
                int x = skyline[s].X;
                if (x + w > width)
                    break;
                int y = 0;
                for (int t = s; t < skyline.Count && skyline[t].X < x + w; t++)
                    y = Math.Max(y, skyline[t].Y);
                if (y < bestY)
                {
                    bestY = y;
                    bestAt = s;
                }
            }
            if (bestAt < 0 || bestY + h > width)
                return -1;
            int px = skyline[bestAt].X;
            positions[i] = (px + padding, bestY + padding);
            used = Math.Max(used, bestY + h);
            Raise(skyline, bestAt, px, w, bestY + h);
        }
        return used;
    }

    // The span [x, x + w) now stands at `top`; segments it covers are cut, and equal neighbours merge.
    static void Raise(List<(int X, int Y, int Width)> skyline, int at, int x, int w, int top)
    {
        int end = x + w;
        int s = at;
        while (s < skyline.Count && skyline[s].X < end)
        {
            var seg = skyline[s];
            int segEnd = seg.X + seg.Width;
            if (segEnd <= end)
                skyline.RemoveAt(s);
            else
            {
                skyline[s] = (end, seg.Y, segEnd - end);
                break;
            }
        }
        skyline.Insert(at, (x, top, w));
        for (int k = 0; k < skyline.Count - 1;)
        {
            if (skyline[k].Y == skyline[k + 1].Y)
            {
                skyline[k] = (skyline[k].X, skyline[k].Y, skyline[k].Width + skyline[k + 1].Width);
                skyline.RemoveAt(k + 1);
            }
            else
                k++;
        }
    }
}
