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
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _generator.Next(minInclusive, maxExclusive);

    /// A float in [min, max], both ends included, drawn as <see cref="Rng.Range(float, float)"/> draws it.
    public float Range(float min, float max)
    {
        if (max < min)
            (min, max) = (max, min);
        return min + (max - min) * (float)(_generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
    }
}
