namespace Orvo.Game.Battle.Engine.Flights;

/// How the lobs spend one step's time: up to the apex at the full rate, then the slow time at the slowed rate,
/// then the rest at the full rate, capped at the end of the lob.
public struct ArcProgress
{
    public float Progress;
    public float SlowTimeLeft;
    public float SlowScale;

    /// Advances by <paramref name="dt"/> at <paramref name="rate"/> progress per second; true in the step that
    /// reaches the apex.
    public bool Advance(float dt, float rate, float minRate = 0f)
    {
        bool reachedApex = false;
        if (Progress < 0.5f)
        {
            float toApex = (0.5f - Progress) / MathF.Max(rate, minRate);
            if (dt < toApex)
            {
                Progress += rate * dt;
                return false;
            }
            Progress = 0.5f;
            reachedApex = true;
            dt -= toApex;
        }
        if (SlowTimeLeft > 0f && dt > 0f)
        {
            float m = MathF.Min(dt, SlowTimeLeft);
            SlowTimeLeft -= m;
            dt -= m;
            Progress += rate * m * SlowScale;
        }
        if (dt > 0f)
            Progress += rate * dt;
        Progress = MathF.Min(Progress, 1f);
        return reachedApex;
    }

    /// The lob's point at the current progress between <paramref name="start"/> and <paramref name="end"/>.
    public readonly Vector2 Point(Vector2 start, Vector2 end, float height)
    {
        var p = Utils.CalculateParabola(new Vector3(start, 0f), new Vector3(end, 0f), height, Math.Clamp(Progress, 0f, 1f));
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 Apex(Vector2 start, Vector2 end, float height) => (start + end) * 0.5f + new Vector2(0f, height);
}
