namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// True when a and b differ by strictly less than <paramref name="diff"/>.
    public static bool IsEqualFloat(float a, float b, float diff) => MathF.Abs(a - b) < diff;

    public static bool IsInLayerMask(int layer, int layermask) => (layermask & (1 << (layer & 31))) != 0;

    /// The unit vector at <paramref name="angle"/> degrees from the x axis.
    public static Vector3 GetVectorFromAngle(float angle)
    {
        float theta = angle * 0.017453292f;
        return new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
    }

    /// Always the zero vector: no caller needs a spread yet.
    public static Vector3 RandomPositionAroundPos(Vector3 curPos, float radius) => Vector3.Zero;

    /// Even-odd test: on an axis-aligned box the right and lower sides count as inside.
    public static bool PolyContainsPoint(Vector2[] polyPoints, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polyPoints.Length - 1; i < polyPoints.Length; j = i++)
        {
            var pi = polyPoints[i];
            var pj = polyPoints[j];
            if (((pi.Y <= p.Y && p.Y < pj.Y) || (pj.Y <= p.Y && p.Y < pi.Y))
                && p.X <= pi.X + (p.Y - pi.Y) * (pj.X - pi.X) / (pj.Y - pi.Y))
                inside = !inside;
        }
        return inside;
    }
}
