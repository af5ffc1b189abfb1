/*
 * Works out by reflection, once a component type is first asked about, whether it overrides the
 * two callbacks, and caches the answer per type for Component's OverridesTick and
 * OverridesLateTick.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Orvo.Engine.Objects;

// Which per-frame callbacks a component type overrides, so that the loop only visits those that do.
internal sealed class ComponentTypeInfo
{
    // Read by hosts on several threads.
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasTick { get; }
    public bool HasLateTick { get; }

    ComponentTypeInfo([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        HasTick = Overrides(type, "Tick");
        HasLateTick = Overrides(type, "LateTick");
    }

    /// <summary>
    /// Threads that miss together may each build an info, but GetOrAdd gives them all the stored
    /// one.
    /// </summary>
    public static ComponentTypeInfo Of([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) =>
        Cache.TryGetValue(type, out var info) ? info : Cache.GetOrAdd(type, new ComponentTypeInfo(type));

    static bool Overrides([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too; a method hiding Tick with
        // "new" fails the first test, being its own base definition.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
