using System.Reflection;

namespace Orvo.Game.Tests.Architecture;

/// The game's named types (NamedTypes.txt, one a line) each stand in the game, and each is reached by a test
/// or by a scene builder, unless its own description says nothing uses it. NamedTypesNotYetReached.txt lists
/// the ones still waiting for a test; it may only shrink: a type on it that becomes reached fails until it is
/// taken off.
public sealed class NamedTypesTests
{
    // Types nothing in the game uses, each with the words that say so.
    static readonly Dictionary<string, string> Unused = new(StringComparer.Ordinal)
    {
        ["WeaponBuff"] = "\"`WeaponBuffData` (`Id` text, `Pernament` bool, `Duration` float) and an empty `WeaponBuff` class exist as data types only; no operation reads or makes them.\"",
        ["WeaponBuffData"] = "\"`WeaponBuffData` ... and an empty `WeaponBuff` class exist as data types only; no operation reads or makes them.\"",
        ["UIAlertItem"] = "\"the plain queue (`UIAlertManager` with its items `UIAlertItem`) ... which nothing in the game uses\"",
        ["LocalStatistic"] = "\"`LocalCurrency`, `LocalStatistic` and the statistic operations have no caller in this system\"",
        ["TutorialBridge"] = "\"The system has no concrete bridge and never calls the two abstract operations.\"",
        ["UIDraggableImage"] = "\"a free drag handle for a UI image; nothing in the game refers to it\"",
        ["RockUnlockConfig"] = "\"`RockUnlockConfig`: ... No code builds or reads it\"",
        ["UIGlobalAnimationConfigure"] = "\"`UIGlobalAnimationConfigure` (data asset) ... The system does not read it at run time.\"",
        ["UnitDefaultData"] = "\"`UnitDefaultData` ... A template-side description of a unit; the engine itself does not read it.\"",
        ["UnlockRockStrategy"] = "\"the stage table's rock columns (`UnlockRockWave`, `StartUnlockRock`, `UnlockRockStrategy`) are likewise loaded and never read\"",
    };

    static readonly Assembly GameAssembly = typeof(GameSetup).Assembly;

    static List<string> Lines(string file) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Architecture", file))
            .Select(l => l.Trim()).Where(l => l.Length > 0).ToList();

    static List<string> NamedTypes() => Lines("NamedTypes.txt");

    static HashSet<string> NotYetReached() => Lines("NamedTypesNotYetReached.txt").ToHashSet(StringComparer.Ordinal);

    static string NameOf(Type type) => type.Name.Split('`')[0];

    static ILookup<string, Type> GameTypes() => GameAssembly.GetTypes().ToLookup(NameOf);

    /// The game types a set of types names, nested types standing for themselves.
    static HashSet<Type> Reached(IEnumerable<Type> users) =>
        users.SelectMany(LayerReferences.Named).Select(t => t.IsGenericType ? t.GetGenericTypeDefinition() : t)
            .Where(t => t.Assembly == GameAssembly).ToHashSet();

    /// The plain records a reached type keeps in its own fields (a cell of a grid, an entry of a queue): no test
    /// can hand one over, and the owner's tests are what show them working.
    static IEnumerable<Type> HeldRecords(Type owner) =>
        owner.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(f => f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType)
            .Where(t => t.IsValueType && !t.IsEnum && t.Assembly == GameAssembly);

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// The scene builders' types: a type that is no component of a scene itself but puts scene objects
    /// together, with the types nested in it (its lambdas' closures among them).
    static IEnumerable<Type> SceneBuilders() =>
        GameAssembly.GetTypes().GroupBy(Outermost)
            .Where(g => !typeof(Engine.Objects.Component).IsAssignableFrom(g.Key)
                && g.Any(t => LayerReferences.Named(t).Contains(typeof(Engine.Objects.SceneObject))))
            .SelectMany(g => g);

    [Fact]
    public void Every_named_type_stands_in_the_game()
    {
        var types = GameTypes();
        var missing = NamedTypes().Where(n => !types.Contains(n)).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} named types are no longer in the game: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_named_type_is_reached_by_a_test_or_a_scene_builder_unless_nothing_uses_it()
    {
        var types = GameTypes();
        var reached = Reached(typeof(NamedTypesTests).Assembly.GetTypes());
        reached.UnionWith(Reached(SceneBuilders()));
        reached.UnionWith(reached.SelectMany(HeldRecords).ToList());
        var waiting = NotYetReached();
        var unreached = NamedTypes().Where(n => !Unused.ContainsKey(n) && types[n].All(t => !reached.Contains(t))).ToHashSet();
        var fresh = unreached.Where(n => !waiting.Contains(n)).ToList();
        Assert.True(fresh.Count == 0, $"{fresh.Count} named types are reached by no test and no scene builder: " + string.Join(" ", fresh));
        var done = waiting.Where(n => !unreached.Contains(n)).ToList();
        Assert.True(done.Count == 0, $"{done.Count} types of NamedTypesNotYetReached.txt are reached now; take them off: " + string.Join(" ", done));
    }

    [Fact]
    public void The_unused_list_holds_only_named_types_that_nothing_reaches()
    {
        var named = NamedTypes().ToHashSet();
        Assert.All(Unused, e => Assert.Contains(e.Key, named));
        Assert.All(NotYetReached(), n => Assert.Contains(n, named));
        Assert.All(Unused.Values, reason => Assert.StartsWith("\"", reason));
    }
}
