namespace Orvo.Game.Core.Utils;

/// The names of an enum's values, made once per enum type: an enum's own ToString boxes the value on every call,
/// which a spawn or an effect started every frame cannot afford. A value without a name gets its number.
public static class EnumNames<T>
    where T : struct, Enum
{
    static readonly Dictionary<T, string> Names = Build();

    public static string Of(T value) => Names.TryGetValue(value, out var name) ? name : value.ToString();

    static Dictionary<T, string> Build()
    {
        var names = new Dictionary<T, string>();
        foreach (var value in Enum.GetValues<T>())
            names.TryAdd(value, value.ToString());
        return names;
    }
}
