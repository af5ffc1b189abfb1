/*
 * Fills the renderer's size with a sprite cut into a three by three grid, so its borders are not
 * stretched along with the middle. EmitSliced, called from Emit, splits each axis on its own,
 * pairs every row with every column and hands each non-empty cell to EmitPatch. That adds one quad
 * for a stretched cell, or a grid of quads where the cell repeats.
 */
namespace Orvo.Engine.Rendering;

public sealed partial class SpriteRenderer
{
    // One axis of a nine-slice: local edges (units) and matching texture pixel edges, four each.
    struct Axis
    {
        public float L0, L1, L2, L3;
        public float P0, P1, P2, P3;
    }

    /// Splits one axis: borders keep their size in units (shrunk together when the size is smaller than both).
    static Axis Split(float start, float size, float borderLowPx, float borderHighPx, float lengthPx, float ppu)
    {
        float low = borderLowPx / ppu, high = borderHighPx / ppu;
        // Only the unit edges shrink, the pixel edges do not, so a squeezed border still shows its
        // whole artwork. With borders of 0.5 and 0.3 and a size of 0.4, k is 0.5: they become 0.25
        // and 0.15, and the middle is left with no width.
        if (low + high > size && low + high > 0f)
        {
            float k = size / (low + high);
            low *= k;
            high *= k;
        }
        return new Axis
        {
            L0 = start,
            L1 = start + low,
            L2 = start + size - high,
            L3 = start + size,
            P0 = 0f,
            P1 = borderLowPx,
            P2 = lengthPx - borderHighPx,
            P3 = lengthPx,
        };
    }

    void EmitSliced(RenderContext context, in DrawState state, in Matrix4x4 m, Sprite s, bool tiled)
    {
        // The pivot is a fraction of the size, so this puts the pivot at the local origin.
        var min = -s.Pivot * _size;
        float ppu = s.PixelsPerUnit;
        var x = Split(min.X, _size.X, s.Border.X, s.Border.Z, s.Rect.Width, ppu);
        var y = Split(min.Y, _size.Y, s.Border.Y, s.Border.W, s.Rect.Height, ppu);
        for (int row = 0; row < 3; row++)
        {
            Pick(y, row, out float ly0, out float ly1, out float py0, out float py1);
            for (int col = 0; col < 3; col++)
            {
                Pick(x, col, out float lx0, out float lx1, out float px0, out float px1);
                // Skipping empty cells also keeps zero tile sizes out of EmitPatch, which divides
                // by them and steps its loops by them.
                if (lx1 - lx0 <= 1e-6f || ly1 - ly0 <= 1e-6f || px1 - px0 <= 0f || py1 - py0 <= 0f)
                    continue;
                // Corners never repeat; an edge repeats only along its length, the centre both
                // ways.
                bool repeatX = tiled && col == 1, repeatY = tiled && row == 1;
                EmitPatch(context, state, m, s, lx0, lx1, px0, px1, repeatX, ly0, ly1, py0, py1, repeatY);
            }
        }
    }

    static void Pick(in Axis a, int i, out float l0, out float l1, out float p0, out float p1)
    {
        (l0, l1, p0, p1) = i switch
        {
            0 => (a.L0, a.L1, a.P0, a.P1),
            1 => (a.L1, a.L2, a.P1, a.P2),
            _ => (a.L2, a.L3, a.P2, a.P3),
        };
    }

    void EmitPatch(RenderContext context, in DrawState state, in Matrix4x4 m, Sprite s,
        float lx0, float lx1, float px0, float px1, bool repeatX,
        float ly0, float ly1, float py0, float py1, bool repeatY)
    {
        float ppu = s.PixelsPerUnit;
        // An axis that does not repeat gets one tile as long as the cell, so its loop runs once.
        float tileW = repeatX ? (px1 - px0) / ppu : lx1 - lx0;
        float tileH = repeatY ? (py1 - py0) / ppu : ly1 - ly0;
        // A tiny tile would mean thousands of quads; past 64 a side, stretch instead.
        if ((lx1 - lx0) / tileW > 64f)
            tileW = lx1 - lx0;
        if ((ly1 - ly0) / tileH > 64f)
            tileH = ly1 - ly0;
        // The small tolerance keeps rounding in the running sum from adding a sliver tile at the
        // end.
        for (float ty = ly0; ty < ly1 - 1e-6f; ty += tileH)
        {
            float ty1 = MathF.Min(ty + tileH, ly1);
            float fy = (ty1 - ty) / tileH;
            for (float tx = lx0; tx < lx1 - 1e-6f; tx += tileW)
            {
                float tx1 = MathF.Min(tx + tileW, lx1);
                // The last tile is cut, not squeezed: a width of 2.5 with tiles of 1 ends in a
                // tile 0.5 wide, which samples only the first half of the cell's pixels.
                float fx = (tx1 - tx) / tileW;
                var uvMin = s.UvAt(px0, py0);
                var uvMax = s.UvAt(px0 + (px1 - px0) * fx, py0 + (py1 - py0) * fy);
                context.AddQuad(state, m, new Vector2(tx, ty), new Vector2(tx1, ty1), uvMin, uvMax, Color);
            }
        }
    }
}
