namespace Orvo.Engine.Mathematics;

/// The engine's one random generator. Seed it for deterministic runs; the host reseeds it when it starts.
public static class Rng
{
    static System.Random _random = new(Environment.TickCount);

    public static void Seed(int seed) => _random = new System.Random(seed);

    /// An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// A float in [min, max], both ends included.
    public static float Range(float min, float max)
    {
        if (max < min)
            (min, max) = (max, min);
        return min + (max - min) * Value;
    }

    /// A value in [0, 1], both ends included.
    public static float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    public static Vector2 InsideUnitCircle
    {
        get
        {
            double angle = _random.NextDouble() * Math.PI * 2;
            double radius = Math.Sqrt(_random.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }
}
