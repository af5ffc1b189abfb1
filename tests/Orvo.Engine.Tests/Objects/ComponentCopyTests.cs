/*
 * Checks that instancing an object keeps the settings of its components. The theory takes one
 * component type at a time, finds its simple public properties by reflection, moves each off its
 * current value, copies the object and lists each property that differs. Assets and lists fall
 * outside that sweep, so a separate test sets them by hand and checks what is shared and what is
 * copied.
 */
using System.Reflection;
using Orvo.Engine.Audio;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Engine.Tests.Objects;

/// Templates are copied into the game by instancing: every setting a builder can make through a public
/// property must survive the copy, or a copied sprite, sound or widget comes out blank.
public sealed class ComponentCopyTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public ComponentCopyTests() => _host.LoadEmptyScene();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Kept by hand: a new component type is covered only once it is added here.
    /// </summary>
    public static TheoryData<Type> EngineComponents => new()
    {
        typeof(SpriteRenderer), typeof(ParticleSystem), typeof(WorldText), typeof(LineRenderer), typeof(TrailRenderer),
        typeof(SortingGroup), typeof(SpriteMask), typeof(Camera), typeof(AudioSource), typeof(BoxCollider2D),
        typeof(CircleCollider2D), typeof(SkeletonAnimation), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasGroup),
        typeof(UiImage), typeof(Text), typeof(Button), typeof(Toggle), typeof(Slider), typeof(ScrollRect),
        typeof(HorizontalLayoutGroup), typeof(GridLayoutGroup), typeof(LayoutElement), typeof(ContentSizeFitter),
        typeof(UiParticles),
    };

    [Theory]
    [MemberData(nameof(EngineComponents))]
    public void Public_settings_survive_instancing(Type type)
    {
        var obj = SceneObject.CreateWith<RectTransform>("original");
        var component = obj.AddComponent(type);
        var settings = Settable(type).ToList();
        foreach (var p in settings)
            TrySetDistinct(component, p);
        // Read back after all the setters ran, not taken from the values passed in, since a setter
        // may limit its value or change another property.
        var expected = settings.ToDictionary(p => p.Name, p => p.GetValue(component));

        var copy = Instancing.Instantiate(obj).GetComponent(type)!;

        // Collects all losses before failing, so one run names each lost property with both
        // values.
        var lost = settings.Where(p => !Equals(expected[p.Name], p.GetValue(copy)))
            .Select(p => $"{p.Name}: {expected[p.Name]} became {p.GetValue(copy)}").ToList();
        Assert.True(lost.Count == 0, type.Name + " lost " + string.Join("; ", lost));
    }

    [Fact]
    public void Assets_and_burst_lists_are_carried_over_to_the_copy()
    {
        var obj = new SceneObject("fx");
        var sprite = new Sprite("dot", new Texture("t", 4, 4, new byte[64]), new Orvo.Engine.Mathematics.Rect(0, 0, 4, 4), new Vector2(0.5f));
        obj.AddComponent<SpriteRenderer>().Sprite = sprite;
        var particles = obj.AddComponent<ParticleSystem>();
        particles.Bursts.Add((0.2f, 12));

        var copy = Instancing.Instantiate(obj);

        // The sprite is an asset and stays shared. The burst list has equal entries but is a list
        // of its own, so changing one object's bursts leaves the other's alone.
        Assert.Same(sprite, copy.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal([(0.2f, 12)], copy.GetComponent<ParticleSystem>()!.Bursts);
        Assert.NotSame(particles.Bursts, copy.GetComponent<ParticleSystem>()!.Bursts);
    }

    /// <summary>
    /// Takes properties declared by subclasses of Component, which leaves out the base's own. Both
    /// accessors must exist and the setter be public; indexers are dropped because they cannot be
    /// read without an argument.
    /// </summary>
    static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(p => p.DeclaringType != typeof(Component) && p.DeclaringType!.IsSubclassOf(typeof(Component)))
            .Where(p => p is { CanRead: true, CanWrite: true, SetMethod.IsPublic: true } && p.GetIndexParameters().Length == 0)
            .Where(p => IsSimple(p.PropertyType));

    /// <summary>
    /// The types for which TrySetDistinct can make up a new value; a type added here needs a case
    /// there.
    /// </summary>
    static bool IsSimple(Type t) =>
        t == typeof(bool) || t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(string)
        || t.IsEnum || t == typeof(Color) || t == typeof(Vector2) || t == typeof(Vector3);

    /// <summary>
    /// Derives the new value from the current one, so it differs whatever the default is: false
    /// becomes true, 1f becomes 1.75f. Strings and colors get a fixed value instead. A null string
    /// is matched through the property type, as null itself has none.
    /// </summary>
    static void TrySetDistinct(object target, PropertyInfo p)
    {
        object? current = p.GetValue(target);
        object? next = current switch
        {
            bool b => !b,
            int i => i + 3,
            float f => f + 0.75f,
            double d => d + 0.75,
            string => "copied",
            Enum e => NextEnum(e),
            Color => new Color(0.1f, 0.2f, 0.3f, 0.4f),
            Vector2 v => v + new Vector2(1.5f, 2.5f),
            Vector3 v => v + new Vector3(1.5f, 2.5f, 0.5f),
            null when p.PropertyType == typeof(string) => "copied",
            _ => null,
        };
        if (next is null)
            return;
        try
        {
            // Reflection wraps an exception thrown by the setter in TargetInvocationException, so
            // other failures still surface.
            p.SetValue(target, next);
        }
        catch (TargetInvocationException)
        {
            // A setter that refuses the made-up value keeps the old one; the copy must still match it.
        }
    }

    /// <summary>
    /// Takes the next declared value and wraps at the end: with three values, index 2 leads to (2 +
    /// 1) % 3 = 0. A value that is not declared gives index -1 and so the first one.
    /// </summary>
    static object NextEnum(Enum e)
    {
        var values = Enum.GetValues(e.GetType());
        int index = Array.IndexOf(values, e);
        return values.GetValue((index + 1) % values.Length)!;
    }
}
