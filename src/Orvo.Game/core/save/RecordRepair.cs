using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Orvo.Game.Core.Save;

/// Mends a record that read as valid JSON but holds nulls the game never writes: a member left null where a new
/// model has a value takes that value, and null entries drop out of lists and maps. Everything else in the record
/// is kept, so one damaged member costs the player that member, never the whole record. Works from the record
/// format's own metadata, so it needs no reflection of its own.
public static class RecordRepair
{
    // Saved models are shallow trees; the cap only guards against a model that refers to itself.
    const int MaxDepth = 16;

    /// Repairs <paramref name="model"/> in place and returns the paths of what it changed ("Currencies",
    /// "Slots[2]"), empty when the record was whole.
    public static List<string> Repair(object model, JsonSerializerOptions options)
    {
        var repaired = new List<string>();
        if (Info(options, model.GetType()) is { } info)
            RepairValue(model, info, options, "", repaired, 0);
        return repaired;
    }

    static void RepairValue(object value, JsonTypeInfo info, JsonSerializerOptions options, string path, List<string> repaired, int depth)
    {
        if (depth > MaxDepth)
            return;
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                RepairMembers(value, info, options, path, repaired, depth);
                break;
            case JsonTypeInfoKind.Enumerable when value is IList list && Info(options, info.ElementType) is { } element:
                RepairList(list, element, options, path, repaired, depth);
                break;
            case JsonTypeInfoKind.Dictionary when value is IDictionary map && Info(options, info.ElementType) is { } element:
                RepairMap(map, element, options, path, repaired, depth);
                break;
        }
    }

    // A type the record format has no contract for (a stray runtime type under an object member) is left as read.
    static JsonTypeInfo? Info(JsonSerializerOptions options, Type? type)
    {
        if (type is null)
            return null;
        try
        {
            return options.GetTypeInfo(type);
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    static void RepairMembers(object value, JsonTypeInfo info, JsonSerializerOptions options, string path, List<string> repaired, int depth)
    {
        object? fresh = null;
        foreach (var member in info.Properties)
        {
            if (member.Get is null)
                continue;
            string at = path.Length == 0 ? member.Name : path + "." + member.Name;
            if (member.Get(value) is { } held)
            {
                if (!member.PropertyType.IsValueType && Info(options, held.GetType()) is { } heldInfo)
                    RepairValue(held, heldInfo, options, at, repaired, depth + 1);
                continue;
            }
            fresh ??= info.CreateObject?.Invoke();
            if (member.Set is not null && fresh is not null && member.Get(fresh) is { } standard)
            {
                member.Set(value, standard);
                repaired.Add(at);
            }
        }
    }

    static void RepairList(IList list, JsonTypeInfo element, JsonSerializerOptions options, string path, List<string> repaired, int depth)
    {
        // Fixed-size lists (arrays) keep their length: only their entries are mended.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is { } entry)
                RepairValue(entry, element, options, $"{path}[{i}]", repaired, depth + 1);
            else if (!list.IsFixedSize)
            {
                list.RemoveAt(i);
                repaired.Add($"{path}[{i}]");
            }
        }
    }

    static void RepairMap(IDictionary map, JsonTypeInfo element, JsonSerializerOptions options, string path, List<string> repaired, int depth)
    {
        var empty = new List<object>();
        foreach (DictionaryEntry entry in map)
        {
            if (entry.Value is { } held)
                RepairValue(held, element, options, $"{path}[{entry.Key}]", repaired, depth + 1);
            else
                empty.Add(entry.Key);
        }
        foreach (object key in empty)
        {
            map.Remove(key);
            repaired.Add($"{path}[{key}]");
        }
    }
}
