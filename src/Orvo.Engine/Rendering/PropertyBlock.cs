using System.Collections.Concurrent;

namespace Orvo.Engine.Rendering;

/// Per-renderer shader values, read from a renderer, changed and written back
/// (<see cref="Renderer.GetPropertyBlock"/>, <see cref="Renderer.SetPropertyBlock"/>). The sprite shader reads
/// "_FlashAmount" (0 normal, 1 pure white) and "_GrayScale" (0 colour, 1 grey).
public sealed class PropertyBlock
{
    static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    readonly Dictionary<int, float> _floats = [];

    public static readonly int FlashAmountId = PropertyToId("_FlashAmount");
    public static readonly int GrayScaleId = PropertyToId("_GrayScale");

    /// A stable id for a property name, the same for the whole process.
    public static int PropertyToId(string name) => Ids.GetOrAdd(name, _ => Ids.Count + 1);

    public bool IsEmpty => _floats.Count == 0;

    public void SetFloat(string name, float value) => SetFloat(PropertyToId(name), value);

    public void SetFloat(int id, float value) => _floats[id] = value;

    /// The value set for the property; 0 when none was.
    public float GetFloat(string name) => GetFloat(PropertyToId(name));

    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    public void Clear() => _floats.Clear();

    internal void CopyFrom(PropertyBlock other)
    {
        _floats.Clear();
        foreach (var kv in other._floats)
            _floats[kv.Key] = kv.Value;
    }
}
