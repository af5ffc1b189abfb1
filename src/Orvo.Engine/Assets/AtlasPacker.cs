namespace Orvo.Engine.Assets;

/// Places rectangles on a power-of-two-wide page with shelves, tallest first, so that the same sizes always
/// give the same layout (the headless run and the window agree on every sprite's place without pixels).
internal static class AtlasPacker
{
    public const int MaxPageSize = 4096;

    /// Positions (top-left pixel) for each size, each padded by <paramref name="padding"/> on every side;
    /// the page is as wide as the smallest square that fits and only as high as the power of two that holds its
    /// shelves, since every byte of it is read, uploaded and kept on the graphics card (a power of two, so texture
    /// coordinates stay exact fractions and the sprites sample as on the square page). <c>Fits</c> is false when
    /// even the biggest page is too small; the page is then square and the sprites that did not fit are at (0, 0).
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
        while (true)
        {
            var positions = new (int, int)[sizes.Count];
            int used = TryPack(sizes, order, padding, page, positions);
            if (used >= 0)
            {
                int height = 1;
                while (height < used)
                    height *= 2;
                return (page, height, positions, true);
            }
            if (page >= MaxPageSize)
                return (page, page, positions, false);
            page *= 2;
        }
    }

    // The height the shelves use, or -1 when they do not fit the page.
    static int TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int page, (int, int)[] positions)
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
                return -1;
            positions[i] = (x + padding, y + padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return y + shelf;
    }
}
