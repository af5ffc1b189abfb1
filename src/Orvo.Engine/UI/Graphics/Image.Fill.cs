/*
 * Draws the part of an image that its fill amount leaves visible. A horizontal or vertical fill is
 * one cropped quad, and a full radial fill is one whole quad. A partial radial fill takes its
 * centre, start angle and full sweep from RadialFrame, and EmitFan turns them into triangles whose
 * outer points EdgePoint places on the rectangle's sides. The sign of the sweep carries the
 * direction, negative being clockwise.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.UI.Graphics;

public sealed partial class Image
{
    void EmitFilled(UiDrawList list, in UiNodeState state, in Matrix4x4 m, Rect rect, Color color)
    {
        float f = _fillAmount;
        if (f <= 0f)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * f;
                var part = FillOrigin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                // Texture coordinates are measured against the whole rect, so the picture is
                // cropped, not squeezed: at 0.25 from the left, u runs from 0 to 0.25.
                EmitLocalQuad(list, state, m, part, rect, color);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * f;
                var part = FillOrigin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                EmitLocalQuad(list, state, m, part, rect, color);
                return;
            }
        }
        if (f >= 1f)
        {
            EmitLocalQuad(list, state, m, rect, rect, color);
            return;
        }
        var (centre, start, sweep) = RadialFrame(rect);
        // With Radial360 from the bottom, clockwise at 0.5, the sweep runs from 270 down to 90
        // degrees and covers the left half.
        EmitFan(list, state, m, rect, color, centre, start, FillClockwise ? -sweep * f : sweep * f);
    }

    // The fan's centre, the angle (radians, counter-clockwise from +x) at which filling starts, and the full sweep.
    (Vector2 Centre, float Start, float Sweep) RadialFrame(Rect r)
    {
        // Wraps any origin into 0..3, negatives too: -1 becomes 3.
        int o = ((FillOrigin % 4) + 4) % 4;
        bool cw = FillClockwise;
        switch (FillMethod)
        {
            case FillMethod.Radial90:
            {
                // Corner origins; clockwise from the lower-left corner sweeps from straight up to the right.
                Vector2 corner = o switch { 0 => r.Min, 1 => new(r.XMin, r.YMax), 2 => r.Max, _ => new(r.XMax, r.YMin) };
                // The side of the corner where a clockwise fill starts; a counter-clockwise one
                // starts at the other side, 90 degrees lower, so both sweep the inside of the
                // rectangle.
                float edgeA = o switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                float start = cw ? edgeA : edgeA - 90f;
                return (corner, Deg(start), MathF.PI * 0.5f);
            }
            case FillMethod.Radial180:
            {
                Vector2 mid = o switch { 0 => new(r.Center.X, r.YMin), 1 => new(r.XMin, r.Center.Y), 2 => new(r.Center.X, r.YMax), _ => new(r.XMax, r.Center.Y) };
                float side = o switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                float start = cw ? side : side - 180f;
                return (mid, Deg(start), MathF.PI);
            }
            default:
            {
                // A full turn starts towards the origin's side whichever way it runs.
                float start = o switch { 0 => 270f, 1 => 180f, 2 => 90f, _ => 0f };
                return (r.Center, Deg(start), MathF.PI * 2f);
            }
        }
    }

    static float Deg(float degrees) => degrees * MathF.PI / 180f;

    void EmitFan(UiDrawList list, in UiNodeState state, in Matrix4x4 m, Rect rect, Color color, Vector2 centre, float start, float sweep)
    {
        // Splits the sweep at the rectangle's corners, so each triangle's outer edge lies on one side of the rectangle.
        const int MaxSteps = 12;
        Span<float> cuts = stackalloc float[MaxSteps];
        int n = 0;
        cuts[n++] = start;
        float end = start + sweep;
        float dir = MathF.Sign(sweep);
        Span<Vector2> corners = [rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin)];
        Span<float> cornerAngles = stackalloc float[8];
        int ca = 0;
        foreach (var c in corners)
        {
            var d = c - centre;
            // A Radial90 centre is itself a corner, which has no direction from there.
            if (d.LengthSquared() < 1e-8f)
                continue;
            float a = MathF.Atan2(d.Y, d.X);
            cornerAngles[ca++] = a;
        }
        // Walk the sweep and add every corner angle (in any turn) that lies strictly inside it, in sweep order.
        for (int turn = -2; turn <= 2; turn++)
        {
            for (int i = 0; i < ca; i++)
            {
                // Atan2 stays within half a turn of zero, but a sweep can pass 540 degrees: from
                // 270 counter-clockwise, a corner at -135 is met only as 585, at turn 2.
                float a = cornerAngles[i] + turn * MathF.PI * 2f;
                // Multiplying by dir lets one test serve both directions. The margin avoids sliver
                // triangles at the ends, and the last slot stays free for the end angle.
                if ((a - start) * dir > 1e-5f && (end - a) * dir > 1e-5f && n < MaxSteps - 1)
                    cuts[n++] = a;
            }
        }
        cuts[n++] = end;
        var spanCuts = cuts[..n];
        if (dir > 0)
            spanCuts[1..^1].Sort();
        else
        {
            // Corners were added in list order; a clockwise sweep needs them descending.
            spanCuts[1..^1].Sort();
            spanCuts[1..^1].Reverse();
        }
        var uv = new Rect(0f, 0f, 1f, 1f);
        var pc = Screen(state, m, centre.X, centre.Y);
        var uc = UvAt(uv, rect, centre.X, centre.Y);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = EdgePoint(rect, centre, spanCuts[i]);
            var b = EdgePoint(rect, centre, spanCuts[i + 1]);
            var pb = Screen(state, m, b.X, b.Y);
            // Repeating the last point folds the quad into a triangle.
            list.AddQuad(state, pc, Screen(state, m, a.X, a.Y), pb, pb,
                uc, UvAt(uv, rect, a.X, a.Y), UvAt(uv, rect, b.X, b.Y), UvAt(uv, rect, b.X, b.Y), color, Sprite);
        }
    }

    /// Where a ray from <paramref name="from"/> at <paramref name="angle"/> leaves the rectangle.
    internal static Vector2 EdgePoint(Rect r, Vector2 from, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The nearest side ahead wins: from the centre of a 4 by 2 rectangle at 45 degrees, the
        // top is reached before the right side, at (1, 1) from the centre.
        float t = float.MaxValue;
        if (d.X > 1e-6f)
            t = MathF.Min(t, (r.XMax - from.X) / d.X);
        else if (d.X < -1e-6f)
            t = MathF.Min(t, (r.XMin - from.X) / d.X);
        if (d.Y > 1e-6f)
            t = MathF.Min(t, (r.YMax - from.Y) / d.Y);
        else if (d.Y < -1e-6f)
            t = MathF.Min(t, (r.YMin - from.Y) / d.Y);
        if (t == float.MaxValue || t < 0f)
            t = 0f;
        return from + d * t;
    }
}
