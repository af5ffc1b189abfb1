using Orvo.Engine.Mathematics;

namespace Orvo.Game.Core.Utils;

/// The framework's static helpers: random picks, sorting, parsing, colours, texts, geometry, culture, scene
/// objects and resources.
public static partial class VxUtils
{
    /// True when <paramref name="a"/> must come before <paramref name="b"/>.
    public delegate bool BubbleSortCompare<in T>(T a, T b);

    /// A uniform integer in [0, max); 0 when max is 0. A negative max throws.
    public static int RandomInt(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return Rng.Range(0, max);
    }

    /// A uniform integer in [min, max); min when they are equal. min above max throws.
    public static int RandomInt(int min, int max)
    {
        if (min > max)
            throw new ArgumentOutOfRangeException(nameof(min), min, "min must not exceed max");
        return Rng.Range(min, max);
    }

    public static int GetRandomFormDistance(int min, int max) => min < max ? RandomInt(min, max) : min;

    /// Reads "min-max" style text (any of the separators) and draws from [min, max); 0 with an error line
    /// when the text does not hold two integers.
    public static int GetRandomFormDistance(string str, string[] split)
    {
        try
        {
            var parts = str.Split(split, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
                throw new FormatException($"\"{str}\" does not hold a minimum and a maximum");
            return GetRandomFormDistance(int.Parse(parts[0]), int.Parse(parts[1]));
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Error("GetRandomFormDistance Error:" + e.Message);
            return 0;
        }
    }

    public static int GetRandomFormDistance(string str) => GetRandomFormDistance(str, ["-"]);

    /// Fisher-Yates shuffle in place with the engine's generator.
    public static void Shuffle<T>(IList<T> list)
    {
        for (int m = list.Count - 1; m > 0; m--)
        {
            int k = Rng.Range(0, m + 1);
            (list[k], list[m]) = (list[m], list[k]);
        }
    }

    /// Fisher-Yates shuffle in place with <see cref="RandomInt(int)"/>.
    public static void ShuffleList<T>(List<T> list)
    {
        for (int m = list.Count - 1; m > 0; m--)
        {
            int k = RandomInt(m + 1);
            (list[k], list[m]) = (list[m], list[k]);
        }
    }

    /// Sorts in place so that items for which isHigher holds come first; null is ignored.
    public static void BubbleSort<T>(List<T>? list, BubbleSortCompare<T> isHigher)
    {
        if (list is null)
            return;
        for (int i = list.Count - 1; i > 0; i--)
        {
            for (int j = 0; j < i; j++)
            {
                if (isHigher(list[i], list[j]))
                    (list[i], list[j]) = (list[j], list[i]);
            }
        }
    }

    public static void BubbleSort<T>(T[]? list, BubbleSortCompare<T> compare)
    {
        if (list is null)
            return;
        for (int i = list.Length - 1; i > 0; i--)
        {
            for (int j = 0; j < i; j++)
            {
                if (compare(list[i], list[j]))
                    (list[i], list[j]) = (list[j], list[i]);
            }
        }
    }

    /// A new stack with the same items, the same one on top.
    public static Stack<T> CloneStack<T>(Stack<T> original) => new(original.Reverse());
}
