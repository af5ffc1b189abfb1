using Orvo.Engine.Mathematics;

namespace Orvo.Game.Core.Utils;

public static partial class UIMath
{
    /// A pixel rectangle (rows from the top) as texture coordinates (from the bottom); unchanged for a zero size.
    public static Rect ConvertToTexCoords(Rect rect, int width, int height)
    {
        if (width == 0 || height == 0)
            return rect;
        return Rect.FromMinMax(
            new Vector2(rect.XMin / width, 1f - rect.YMax / height),
            new Vector2(rect.XMax / width, 1f - rect.YMin / height));
    }

    /// Texture coordinates as a pixel rectangle, each edge rounded when <paramref name="round"/> is set.
    public static Rect ConvertToPixels(Rect rect, int width, int height, bool round)
    {
        float xMin = rect.XMin * width, xMax = rect.XMax * width;
        float yMin = (1f - rect.YMax) * height, yMax = (1f - rect.YMin) * height;
        if (round)
        {
            xMin = Round(xMin);
            xMax = Round(xMax);
            yMin = Round(yMin);
            yMax = Round(yMax);
        }
        return Rect.FromMinMax(new Vector2(xMin, yMin), new Vector2(xMax, yMax));
    }

    public static Rect MakePixelPerfect(Rect rect) =>
        Rect.FromMinMax(new Vector2(Round(rect.XMin), Round(rect.YMin)), new Vector2(Round(rect.XMax), Round(rect.YMax)));

    /// Texture coordinates snapped to whole texels.
    public static Rect MakePixelPerfect(Rect rect, int width, int height) =>
        ConvertToTexCoords(MakePixelPerfect(ConvertToPixels(rect, width, height, true)), width, height);

    /// The offset that moves the rectangle inside the area, per axis; an axis on which the rectangle is larger than
    /// the area first widens the area by the difference on both sides.
    public static Vector2 ConstrainRect(Vector2 minRect, Vector2 maxRect, Vector2 minArea, Vector2 maxArea) =>
        new(ConstrainAxis(minRect.X, maxRect.X, minArea.X, maxArea.X), ConstrainAxis(minRect.Y, maxRect.Y, minArea.Y, maxArea.Y));

    static float ConstrainAxis(float minRect, float maxRect, float minArea, float maxArea)
    {
        float content = maxRect - minRect, area = maxArea - minArea;
        if (content > area)
        {
            float d = content - area;
            minArea -= d;
            maxArea += d;
        }
        return (minRect < minArea ? minArea - minRect : 0f) - (maxRect > maxArea ? maxRect - maxArea : 0f);
    }
}
