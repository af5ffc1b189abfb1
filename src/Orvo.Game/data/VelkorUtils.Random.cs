using Orvo.Engine.Mathematics;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Data;

// The generic random picks of the game data's drawing rules.
public static partial class VelkorUtils
{
    /// One element picked uniformly; the default value for an empty or missing list.
    public static T? GetRandomItemInList<T>(IReadOnlyList<T>? list) =>
        list == null || list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    /// <paramref name="quantity"/> independent uniform picks (repeats possible); null for an empty list.
    public static List<T>? GetListRandomInList<T>(IReadOnlyList<T>? list, int quantity)
    {
        if (list == null || list.Count == 0)
            return null;
        var result = new List<T>(Math.Max(0, quantity));
        for (int i = 0; i < quantity; i++)
            result.Add(list[VxUtils.RandomInt(list.Count)]);
        return result;
    }

    /// Picks from distinct positions of a shuffled copy; the whole copy when it asks for as many or more.
    public static List<T> GetListRandomDistinctValueInList<T>(IReadOnlyList<T>? list, int quantity)
    {
        var copy = list == null ? new List<T>() : [.. list];
        VxUtils.ShuffleList(copy);
        if (quantity < copy.Count)
            return quantity <= 0 ? [] : copy.GetRange(0, quantity);
        return copy;
    }

    /// A key drawn by weight in insertion order, falling back to the last key; the default key for an
    /// empty or missing dictionary.
    public static TKey? GetRandomKeyInDict<TKey>(IReadOnlyDictionary<TKey, float>? weights, bool isExcludeZero) where TKey : notnull
    {
        if (weights == null || weights.Count == 0)
            return default;
        float total = 0f;
        foreach (float weight in weights.Values)
            total += weight;
        float r = Rng.Range(isExcludeZero ? 1e-9f : 0f, total);
        float running = 0f;
        TKey last = default!;
        foreach (var (key, weight) in weights)
        {
            running += weight;
            last = key;
            if (r <= running)
                return key;
        }
        return last;
    }
}
