namespace Orvo.Engine.Assets;

/// Places rectangles on a square power-of-two page with shelves, tallest first, so that the same sizes always
/// give the same layout (the headless run and the window agree on every sprite's place without pixels).
internal static class AtlasPacker
{
    public const int MaxPageSize = 4096;

    /// Positions (top-left pixel) for each size, each padded by <paramref name="padding"/> on every side;
    /// the page size is the smallest square that fits. <c>Fits</c> is false when even the biggest page is too
    /// small; the sprites that did not fit are then at (0, 0).
    public static (int PageSize, (int X, int Y)[] Positions, bool Fits) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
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
        while (true)
        {
            var positions = new (int, int)[sizes.Count];
            bool fits = TryPack(sizes, order, padding, page, positions);
            if (fits || page >= MaxPageSize)
                return (page, positions, fits);
            page *= 2;
        }
    }

    static bool TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int page, (int, int)[] positions)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + padding * 2, h = sizes[i].Height + padding * 2;
            if (x + w > page)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > page)
                return false;
            positions[i] = (x + padding, y + padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return true;
    }
}
