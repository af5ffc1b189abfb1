namespace Orvo.Engine.Mathematics;

/// A random stream of its own, apart from the host's <see cref="Rng"/>: what draws from it is not moved by
/// what else draws from the host's generator (a frame more or less of enemies, shots and effects). The same seed
/// gives the same draws on every machine and in every process.
public sealed class RandomStream
{
    readonly System.Random _generator;

    /// A stream that starts from <paramref name="seed"/>.
    public RandomStream(int seed) => _generator = new System.Random(seed);

    /// An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.
    public int Range(int minInclusive, int maxExclusive) => Range(_generator, minInclusive, maxExclusive);

    /// A float in [min, max], both ends included, drawn as <see cref="Rng.Range(float, float)"/> draws it.
    public float Range(float min, float max) => Range(_generator, min, max);

    // The draws of every generator of the engine, the host's and a stream's, so both give the same values
    // for the same seed.
    internal static int Range(System.Random generator, int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    internal static float Range(System.Random generator, float min, float max)
    {
        if (max < min)
            (min, max) = (max, min);
        return min + (max - min) * Value(generator);
    }

    internal static float Value(System.Random generator) => (float)(generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
