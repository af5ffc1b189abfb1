using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Orvo.Engine.Hosting;

namespace Orvo.Engine.Objects;

/// Deep copies of object trees. Each component's authored state is copied: public fields and fields marked
/// <see cref="SerializeFieldAttribute"/>, minus <see cref="NonSerializedAttribute"/> and delegates. A reference to
/// an object or component inside the copied tree points at its copy; one outside keeps pointing outside.
/// Lists, arrays and dictionaries get new containers; classes marked [Serializable] are copied by value;
/// anything else (sprites, clips, fonts) is shared.
public static class Instancing
{
    // Read by hosts on several threads.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldPlan[]> Plans = new();

    // A read-only collection field is filled in place: the copy's constructor already made its container.
    readonly record struct FieldPlan(FieldInfo Field, bool FillInPlace);

    /// Copies <paramref name="original"/> (a template or a live object) under <paramref name="parent"/>, or to the
    /// root of the current scene. With <paramref name="keepWorldPose"/> the copy keeps the original's world
    /// pose, otherwise its local one. The copy keeps the original's active flag and is named "(Clone)".
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorldPose = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var host = GameHost.CurrentOrNull;
        SceneObject copy = host is null
            ? CopyTree(original, null, map)
            : host.Scenes.BuildInto(null, () => CopyTree(original, null, map));
        foreach (var pair in map)
        {
            if (pair.Key is Component source && pair.Value is Component target && source is not Transform)
                CopyFields(source, target, map, depth: 0);
        }
        copy.Name = original.Name + "(Clone)";
        if (keepWorldPose)
        {
            copy.Transform.LocalPosition = original.Transform.Position;
            copy.Transform.LocalRotation = original.Transform.Rotation;
            copy.Transform.LocalScale = original.Transform.LossyScale;
        }
        copy.Transform.SetParent(parent, keepWorldPose);
        return copy;
    }

    /// Copies the object of <paramref name="component"/> and returns the matching component of the copy.
    public static T Instantiate<T>(T component, Transform? parent = null, bool keepWorldPose = false) where T : Component
    {
        var obj = component.SceneObject;
        int index = IndexOf(obj.Components, component);
        var copy = Instantiate(obj, parent, keepWorldPose);
        return (T)copy.Components[index];
    }

    static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c))
                return i;
        }
        throw new InvalidOperationException("Component is not on its object");
    }

    static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var transform = source.Transform.GetType() == typeof(Transform)
            ? Transform.TakePlain()
            : (Transform)Activator.CreateInstance(source.Transform.GetType(), nonPublic: true)!;
        var copy = SceneObject.CreateWithTransform(source.Name, parent, transform);
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        transform.CopyPoseFrom(source.Transform);
        CopyFields(source.Transform, transform, map, depth: 0, transformFieldsOnly: true);
        map[source] = copy;
        map[source.Transform] = transform;
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDisposed)
                continue;
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            clone.Enabled = component.Enabled;
            // The copy gets the original's parts, so it needs no check of its own if the original had one.
            clone.ArePartsChecked = component.ArePartsChecked;
            copy.AddComponentSilently(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.Children.ToArray())
            CopyTree(child.SceneObject, transform, map);
        return copy;
    }

    static void CopyFields(object source, object target, Dictionary<object, object> map, int depth, bool transformFieldsOnly = false)
    {
        foreach (var (field, fillInPlace) in PlanFor(source.GetType()))
        {
            // The pose was copied already; subclasses of Transform (UI rectangles) still copy their own fields.
            if (transformFieldsOnly && field.DeclaringType == typeof(Transform))
                continue;
            if (fillInPlace)
            {
                if (field.GetValue(source) is IList from && field.GetValue(target) is IList into && !ReferenceEquals(from, into))
                {
                    into.Clear();
                    foreach (var item in from)
                        into.Add(CopyValue(item, map, depth + 1));
                }
                continue;
            }
            field.SetValue(target, CopyValue(field.GetValue(source), map, depth));
        }
    }

    // Beyond components, reflection here reaches [Serializable] classes and the framework's lists and dictionaries.
    // The published game keeps the engine's and the game's assemblies whole; of the framework's collections its
    // compiler keeps what code names, so the dependencies below keep the constructors the copies are made with.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(Dictionary<,>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The types copied keep their constructors (see above).")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The types copied keep their constructors (see above).")]
    static object? CopyValue(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Delegate:
                return value;
            case SceneObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        if (type.IsValueType || depth > 16)
            return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstanceFromArrayType(type, array.Length);
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (type.IsGenericType && value is IList list && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list)
                copy.Add(CopyValue(item, map, depth + 1));
            return copy;
        }
        if (type.IsGenericType && value is IDictionary dict && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in dict)
                copy[CopyValue(entry.Key, map, depth + 1)!] = CopyValue(entry.Value, map, depth + 1);
            return copy;
        }
        if (type.Assembly != typeof(object).Assembly && type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy, map, depth + 1);
            return copy;
        }
        return value;
    }

    /// Authored state: public fields, fields marked [SerializeField], and the backing fields of public
    /// auto-properties with a public setter or holding a list (components written with properties keep their
    /// settings too).
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Components, and [Serializable] classes of the assemblies the published game keeps whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Components, and [Serializable] classes of the assemblies the published game keeps whole.")]
    static FieldPlan[] PlanFor(Type type)
    {
        if (Plans.TryGetValue(type, out var plan))
            return plan;
        var fields = new List<FieldPlan>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                    continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute)) && !IsPublicAutoPropertyField(t, f))
                    continue;
                if (!f.IsInitOnly)
                    fields.Add(new FieldPlan(f, FillInPlace: false));
                else if (typeof(IList).IsAssignableFrom(f.FieldType) && !f.FieldType.IsArray)
                    fields.Add(new FieldPlan(f, FillInPlace: true));
            }
        }
        plan = fields.ToArray();
        Plans[type] = plan;
        return plan;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Components, and [Serializable] classes of the assemblies the published game keeps whole.")]
    static bool IsPublicAutoPropertyField(Type declaring, FieldInfo field)
    {
        const string suffix = ">k__BackingField";
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(suffix, StringComparison.Ordinal))
            return false;
        string name = field.Name[1..^suffix.Length];
        var property = declaring.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        if (property is not { GetMethod.IsPublic: true } || property.IsDefined(typeof(NonSerializedPropertyAttribute)))
            return false;
        // A get-only list property is authored through its contents.
        return property.SetMethod is { IsPublic: true } || (field.IsInitOnly && typeof(IList).IsAssignableFrom(field.FieldType));
    }
}
