namespace Orvo.Engine.Mathematics;

/// The engine's random generator: the current host's own (a headless host seeds it when it starts), so draws
/// in one host never shift another's. Without a host each thread draws from its own generator.
public static class Rng
{
    [ThreadStatic] static System.Random? _withoutHost;

    static System.Random Generator => Hosting.GameHost.CurrentOrNull?.Random ?? (_withoutHost ??= new System.Random(Environment.TickCount));

    /// Restarts the current host's generator (or, without a host, this thread's) from <paramref name="seed"/>.
    public static void Seed(int seed)
    {
        var generator = new System.Random(seed);
        if (Hosting.GameHost.CurrentOrNull is { } host)
            host.Random = generator;
        else
            _withoutHost = generator;
    }

    /// An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.
    public static int Range(int minInclusive, int maxExclusive) => RandomStream.Range(Generator, minInclusive, maxExclusive);

    /// A float in [min, max], both ends included.
    public static float Range(float min, float max) => RandomStream.Range(Generator, min, max);

    /// A value in [0, 1], both ends included.
    public static float Value => RandomStream.Value(Generator);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            double angle = Generator.NextDouble() * Math.PI * 2;
            double radius = Math.Sqrt(Generator.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }
}
