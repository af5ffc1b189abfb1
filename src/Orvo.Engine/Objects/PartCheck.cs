using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Orvo.Engine.Objects;

/// The parts a builder wires into the components it makes. A part is a field of a component that holds an
/// object, a component, or a list or array of them, and that a builder can write: a public, internal or
/// protected field, a <see cref="SerializeFieldAttribute"/> field, or a public auto-property's
/// (<see cref="NonSerializedAttribute"/> runtime state is not a part). Declared non-nullable a part is required:
/// a component that reaches a check with it null, or with null in its list, fails naming it. Declared nullable it
/// is optional. Each component is checked once: where the build it came from ends (a scene's, a template's, a
/// screen's), else when it begins; a copy counts as checked when its original was.
public static class PartCheck
{
    // Read by hosts on several threads.
    static readonly ConcurrentDictionary<Type, Part[]> Plans = new();

    readonly record struct Part(FieldInfo Field, string Name, bool IsList, bool ItemsRequired);

    /// Throws, naming each one after <paramref name="built"/> ("Popup 'Lose'"), when a component in the tree under
    /// <paramref name="root"/> (inactive objects included) misses a required part. Called where a build ends and
    /// before the tree's first callbacks, so a part a component finds for itself once it starts is not one its
    /// builder must wire.
    public static void Require(SceneObject root, string built) => Require([root], built);

    /// <see cref="Require(SceneObject, string)"/> over several trees, naming what each misses.
    public static void Require(IEnumerable<SceneObject> roots, string built)
    {
        List<string>? missing = null;
        foreach (var root in roots)
            Walk(root, ref missing);
        if (missing is not null)
            throw new InvalidOperationException($"{built}: {string.Join(Environment.NewLine, missing)}");
    }

    // The check of a component that no build checked, as it begins; it allocates only to name what is missing.
    internal static void RequireOwn(Component component)
    {
        component.ArePartsChecked = true;
        List<string>? missing = null;
        Check(component, ref missing);
        if (missing is not null)
            throw new InvalidOperationException(string.Join(Environment.NewLine, missing));
    }

    static void Walk(SceneObject obj, ref List<string>? missing)
    {
        foreach (var component in obj.Components)
        {
            if (component.IsDisposed)
                continue;
            component.ArePartsChecked = true;
            Check(component, ref missing);
        }
        foreach (var child in obj.Transform.Children)
            Walk(child.SceneObject, ref missing);
    }

    static void Check(Component component, ref List<string>? missing)
    {
        foreach (var part in PlanFor(component.GetType()))
        {
            var value = part.Field.GetValue(component);
            if (value is null)
            {
                (missing ??= []).Add(Describe(component, part.Name));
                continue;
            }
            if (!part.ItemsRequired)
                continue;
            var list = (IList)value;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is null)
                    (missing ??= []).Add(Describe(component, $"{part.Name}[{i}]"));
            }
        }
    }

    static string Describe(Component component, string part) =>
        $"{component.GetType().Name} on '{component.SceneObject.Path}' is missing its part {part}";

    // The required parts of a type, found once; nullability is read from the compiler's annotations, which the
    // published game keeps (NullabilityInfoContextSupport in its project).
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Components, whose fields the published game keeps (see Component).")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Components, whose fields the published game keeps (see Component).")]
    static Part[] PlanFor(Type type)
    {
        if (Plans.TryGetValue(type, out var plan))
            return plan;
        // A context caches what it has read and is not safe to share between threads.
        var nullability = new NullabilityInfoContext();
        var parts = new List<Part>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The field's type first: it is read without parsing attributes, and most fields hold no part.
                bool isList = ItemType(f.FieldType) is { } item && IsSceneReference(item);
                if (!isList && !IsSceneReference(f.FieldType))
                    continue;
                if (f.IsDefined(typeof(NonSerializedAttribute)) || !IsWritableByBuilder(t, f, out string name))
                    continue;
                var info = nullability.Create(f);
                if (info.ReadState != NullabilityState.NotNull)
                    continue;
                var itemInfo = info.ElementType ?? (isList ? info.GenericTypeArguments[0] : null);
                parts.Add(new Part(f, name, isList, ItemsRequired: itemInfo?.ReadState == NullabilityState.NotNull));
            }
        }
        plan = parts.ToArray();
        Plans[type] = plan;
        return plan;
    }

    static bool IsSceneReference(Type type) => type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);

    static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Components, whose properties the published game keeps (see Component).")]
    static bool IsWritableByBuilder(Type declaring, FieldInfo field, out string name)
    {
        const string suffix = ">k__BackingField";
        bool isBacking = field.Name.StartsWith('<') && field.Name.EndsWith(suffix, StringComparison.Ordinal);
        name = isBacking ? field.Name[1..^suffix.Length] : field.Name;
        // A read-only list is wired through its contents.
        if (field.IsInitOnly && !typeof(IList).IsAssignableFrom(field.FieldType))
            return false;
        if (!field.IsPrivate || field.IsDefined(typeof(SerializeFieldAttribute)))
            return true;
        if (!isBacking)
            return false;
        var property = declaring.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return property is { SetMethod.IsPublic: true } && !property.IsDefined(typeof(NonSerializedPropertyAttribute));
    }
}
