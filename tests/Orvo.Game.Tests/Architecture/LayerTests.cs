using Orvo.Game.Tests.Architecture;

namespace Orvo.Game.Tests.Architecture
{
    public sealed class LayerTests
    {
        [Fact]
        public void No_game_type_uses_a_type_of_a_folder_above_its_own()
        {
            var upward = LayerReferences.Upward(typeof(GameSetup).Assembly);
            Assert.True(upward.Count == 0,
                $"{upward.Count} references go up the order {string.Join(" < ", LayerReferences.Order)}:\n"
                + string.Join("\n", upward.Select(p =>
                    $"  {p.User.FullName} ({LayerReferences.FolderOf(p.User)}) uses {p.Used.FullName} ({LayerReferences.FolderOf(p.Used)})")));
        }

        // Constants leave no trace in compiled code, so the sources are read too: no folder names a namespace
        // above its own, in a using directive or written out in full.
        [Fact]
        public void No_game_source_names_a_namespace_of_a_folder_above_its_own()
        {
            var found = LayerReferences.UpwardInSources(LayerReferences.GameSourceFolder());
            Assert.True(found.Count == 0, $"{found.Count} source lines name a folder above their own:\n  " + string.Join("\n  ", found));
        }

        [Fact]
        public void The_check_sees_references_in_signatures_bodies_and_closures_and_lets_downward_ones_pass()
        {
            var upward = LayerReferences.Upward(typeof(LayerTests).Assembly)
                .Select(p => $"{p.User.Name} -> {p.Used.Name}")
                .ToHashSet();

            Assert.Equal(
                new HashSet<string>
                {
                    "ByField -> HighPart", "ByBase -> HighBase", "ByCall -> HighStatics",
                    "ByClosure -> HighStatics", "ByGenericArgument -> HighPart",
                },
                upward);
        }
    }
}

// Fixtures for the check itself: a low folder's types naming a high folder's in each way a reference hides.
namespace Orvo.Game.Tools.LayerFixture
{
    public sealed class HighPart;
    public class HighBase;
    public static class HighStatics
    {
        public static int Count;
        public static void Ping() { }
    }
}

namespace Orvo.Game.Core.LayerFixture
{
    using Orvo.Game.Tools.LayerFixture;

    public sealed class ByField { public HighPart? Part; }
    public sealed class ByBase : HighBase;
    public static class ByCall { public static void Run() => HighStatics.Ping(); }
    public static class ByClosure
    {
        public static Func<int> Later(int extra) => () => HighStatics.Count + extra;
    }
    public static class ByGenericArgument
    {
        public static int Run() => new List<HighPart>().Count;
    }
}

namespace Orvo.Game.Tools.LayerFixture
{
    // A high folder may use a low one.
    public static class UsesLow { public static void Run() => Orvo.Game.Core.LayerFixture.ByCall.Run(); }
}
