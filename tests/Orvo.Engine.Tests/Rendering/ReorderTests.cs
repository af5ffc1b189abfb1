using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

/// A sorting layer or order changed while the scene holds still moves the renderers it orders within the kept
/// lists; what is drawn must be exactly what a walk and sort of the scene gives. Alone with the other tests of
/// the kept lists (see <see cref="DrawListCacheTests"/>).
[Collection(nameof(DrawListCacheTests))]
public class ReorderTests
{
    static readonly Sprite Square = Sprite.FromTexture(RenderFixture.SolidTexture("square", 100, 100));

    sealed class Field
    {
        public required Camera Camera;
        public readonly Dictionary<string, SortingGroup> Groups = [];
        public readonly Dictionary<string, SpriteRenderer> Sprites = [];
    }

    // Loose L (order 0) and R (2); group G (1) holding a (0), b (1) and a nested group N (0) holding c and d (both
    // 0); group H (3) holding e and a switched-off h; group K (1, as G) holding f. Each sprite stands at its own x.
    static Field Build()
    {
        var f = new Field { Camera = RenderFixture.Camera("World") };
        SortingGroup Group(string name, int order, Transform? parent = null)
        {
            var g = new SceneObject(name, parent).AddComponent<SortingGroup>();
            g.SortingOrder = order;
            return f.Groups[name] = g;
        }
        void Sprite(string name, int order, Transform? parent = null) =>
            f.Sprites[name] = RenderFixture.Sprite(name, Square, new Vector2(f.Sprites.Count * 0.5f - 3f, 0f), order, parent);
        Sprite("L", 0);
        var g = Group("G", 1);
        Sprite("a", 0, g.Transform);
        Sprite("b", 1, g.Transform);
        var n = Group("N", 0, g.Transform);
        Sprite("c", 0, n.Transform);
        Sprite("d", 0, n.Transform);
        Sprite("R", 2);
        var h = Group("H", 3);
        Sprite("e", 0, h.Transform);
        Sprite("h", 0, h.Transform);
        f.Sprites["h"].SceneObject.SetActive(false);
        Sprite("f", 0, Group("K", 1).Transform);
        return f;
    }

    // Each step: "X=n" sets the sorting order of group or sprite X, "X:Layer" its sorting layer, "+x" switches
    // sprite x on, "~x" moves it.
    public static TheoryData<string> Changes =>
    [
        "G=10", "G=-5", "H=1", "H=-1 K=-1 G=-1", "N=5", "N=-1", "c=1", "d=-1", "R=-3", "L=1", "H:Front", "N:Front",
        "G=3 H=0 N=2", "G=10 G=1", "H=-2 +h", "G=-5 ~a ~c", "a=5 ~a", "K=2 ~f ~e",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_reorder_draws_what_a_walk_of_the_scene_draws(string steps)
    {
        using var host = RenderFixture.NewHost();
        var f = Build();
        var world = host.GetService<RenderWorld>();
        world.SortingLayers.Set([SortingLayers.DefaultName, "Front"]);
        host.HeadlessRenderer.RecordVertices = true;
        host.StepFrame();
        host.StepFrame();
        int walks = world.Walks;

        foreach (string step in steps.Split(' '))
            Apply(f, step);
        host.StepFrame();
        Assert.Equal(walks, world.Walks);
        AssertDrawnInPlace(host, f);
        var kept = Names(world, f);

        // Moves told after the reorder reach the renderers' new slots.
        foreach (var sprite in f.Sprites.Values)
            sprite.Transform.LocalPosition += new Vector3(0.25f, 0f, 0f);
        host.StepFrame();
        AssertDrawnInPlace(host, f);

        _ = new SceneObject("walk");
        host.StepFrame();
        Assert.Equal(walks + 1, world.Walks);
        Assert.Equal(Names(world, f), kept);
    }

    // Many frames of reorders to equal and crossing keys, with moves, each run checked against a walk.
    [Fact]
    public void Reorders_over_many_frames_keep_the_order_a_walk_gives()
    {
        using var host = RenderFixture.NewHost();
        var f = Build();
        var world = host.GetService<RenderWorld>();
        host.HeadlessRenderer.RecordVertices = true;
        host.StepFrame();
        var random = new Random(5);
        string[] names = [.. f.Groups.Keys, .. f.Sprites.Keys.Where(s => s != "h")];
        for (int run = 0; run < 8; run++)
        {
            for (int frame = 0; frame < 5; frame++)
            {
                for (int k = random.Next(1, 4); k > 0; k--)
                    Apply(f, $"{names[random.Next(names.Length)]}={random.Next(-2, 3)}");
                if (random.Next(2) == 0)
                    Apply(f, "~" + f.Sprites.Keys.ElementAt(random.Next(f.Sprites.Count)));
                host.StepFrame();
                AssertDrawnInPlace(host, f);
            }
            var kept = Names(world, f);
            _ = new SceneObject("walk");
            host.StepFrame();
            Assert.Equal(Names(world, f), kept);
        }
    }

    // A camera made after room was reserved draws its first frame into a list that already has the room: its
    // first frames allocate nothing for it.
    [Fact]
    public void A_new_camera_draws_its_first_frame_in_the_room_reserved()
    {
        using var host = RenderFixture.NewHost();
        var world = host.GetService<RenderWorld>();
        var first = RenderFixture.Camera("first");
        for (int i = 0; i < 2000; i++)
            RenderFixture.Sprite("S" + i, Square, Vector2.Zero);
        world.Reserve(2000);
        host.StepFrame();
        host.StepFrame();

        var second = RenderFixture.Camera("second");
        second.Depth = first.Depth + 1;
        host.StepFrame();
        host.StepFrame();
        var third = RenderFixture.Camera("third");
        third.Depth = second.Depth + 1;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(2000, world.DrawnBy(third).Count);
        // 2,000 slots would take 8,000 bytes.
        Assert.True(allocated < 4000, $"{allocated} bytes allocated");
    }

    static void Apply(Field f, string step)
    {
        Component target = f.Groups.TryGetValue(step.TrimStart('+', '~').Split('=', ':')[0], out var g)
            ? g
            : f.Sprites[step.TrimStart('+', '~').Split('=', ':')[0]];
        if (step[0] == '+')
            target.SceneObject.SetActive(true);
        else if (step[0] == '~')
            target.Transform.LocalPosition += new Vector3(0.1f, 0f, 0f);
        else if (step.Split(':') is [_, var layer])
            SetLayer(target, layer);
        else
            SetOrder(target, int.Parse(step.Split('=')[1]));
    }

    static void SetOrder(Component target, int order)
    {
        if (target is SortingGroup group)
            group.SortingOrder = order;
        else
            ((Renderer)target).SortingOrder = order;
    }

    static void SetLayer(Component target, string layer)
    {
        if (target is SortingGroup group)
            group.SortingLayerName = layer;
        else
            ((Renderer)target).SortingLayerName = layer;
    }

    static string[] Names(RenderWorld world, Field f) =>
        [.. world.DrawnBy(f.Camera).Select(r => r.SceneObject.Name)];

    // Each sprite draws one quad, in draw order: the quad at each place must be its renderer's, where it stands
    // (the sprites stand apart on x).
    static void AssertDrawnInPlace(Engine.Hosting.HeadlessHost host, Field f)
    {
        var drawn = host.GetService<RenderWorld>().DrawnBy(f.Camera);
        var vertices = host.HeadlessRenderer.VerticesThisFrame;
        Assert.Equal(drawn.Count * 4, vertices.Count);
        for (int i = 0; i < drawn.Count; i++)
        {
            float x = (vertices[i * 4].Position.X + vertices[i * 4 + 2].Position.X) * 0.5f;
            float expected = f.Camera.WorldToScreenPoint(drawn[i].Transform.Position).X;
            Assert.True(MathF.Abs(x - expected) < 0.01f, $"{drawn[i].SceneObject.Name} drawn at x {x}, stands at {expected}");
        }
    }
}
