/*
 * Tests two object pools: a generic one built in code and a scene component whose items find their
 * own way back. Get hands out an idle object or makes one from the template, and Remove puts it
 * back. The tests follow this cycle through the pool's idle count and its list of all objects.
 * Objects live under a shared container that is made anew for each test.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class PoolTests : IDisposable
{
    readonly TestGame _game = new();
    /// <summary>
    /// Initializers run from top to bottom, so the game is up before this scene object is made.
    /// </summary>
    readonly Transform _container = new SceneObject("Container").Transform;

    public void Dispose() => _game.Dispose();

    public sealed class Bullet : Component;

    static Bullet Template()
    {
        var template = new SceneObject("Bullet");
        // A scale other than 1 makes it visible that the pool resets the scale of what it creates.
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        return template.AddComponent<Bullet>();
    }

    Bullet Live(string name) => new SceneObject(name, _container).AddComponent<Bullet>();

    [Fact]
    public void Preloads_are_handed_out_last_first_at_the_default_position_and_active()
    {
        var preloads = new List<Bullet> { Live("a"), Live("b"), Live("c") };
        var pool = new VxObjectPool<Bullet>(Template(), _container, preloads);
        Assert.All(preloads, p => Assert.False(p.SceneObject.ActiveSelf));

        var got = pool.Get()!;

        // Idle objects form a stack, so the last preload comes out first. The constructor has
        // already switched all three off, and Get switches this one on again.
        Assert.Same(preloads[2], got);
        Assert.Equal(new Vector3(1000, 1000, 0), got.Transform.LocalPosition);
        Assert.True(got.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_empty_pool_makes_one_object_under_its_container_listed_once()
    {
        var pool = new VxObjectPool<Bullet>(Template(), _container);

        var got = pool.Get()!;

        Assert.Same(_container, got.Transform.Parent);
        Assert.Equal(new Vector3(1000, 1000, 0), got.Transform.LocalPosition);
        Assert.Equal(Vector3.One, got.Transform.LocalScale);
        Assert.Single(pool.AllObjects, o => o == got);
    }

    [Fact]
    public void Preload_tops_the_stack_up_to_the_count()
    {
        var pool = new VxObjectPool<Bullet>(Template(), _container, [Live("a"), Live("b")]);

        // The count is a target, not an addition: with two idle already, three are made, giving 5
        // and not 7.
        pool.Preload(5);

        Assert.Equal(5, pool.InactiveCount);
        Assert.Equal(5, pool.AllObjects.Count);
    }

    [Fact]
    public void RemoveAll_takes_back_only_the_objects_still_out()
    {
        var pool = new VxObjectPool<Bullet>(Template(), _container);
        // ToList runs the query once; a lazy sequence would take new objects from the pool each
        // time it was read.
        var out5 = Enumerable.Range(0, 5).Select(_ => pool.Get()!).ToList();
        pool.Remove(out5[0]);
        pool.Remove(out5[1]);

        pool.RemoveAll();

        // The two returned by hand are not pushed again, or the idle count would be 7.
        Assert.Equal(5, pool.InactiveCount);
        Assert.All(out5, o => Assert.False(o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_second_remove_is_ignored_so_no_object_goes_to_two_owners()
    {
        var pool = new VxObjectPool<Bullet>(Template(), _container);
        var first = pool.Get()!;
        pool.Remove(first);
        // Were this accepted, the stack would hold the object twice and both calls to Get below
        // would return it.
        pool.Remove(first);

        var a = pool.Get();
        var b = pool.Get();

        Assert.NotSame(a, b);
        Assert.Equal(0, pool.InactiveCount);
    }

    [Fact]
    public void Without_a_template_an_empty_pool_gives_none_and_records_nothing()
    {
        var pool = new VxObjectPool<Bullet>(null, _container);
        Assert.Null(pool.Get());
        Assert.Empty(pool.AllObjects);
        // Returning null is tolerated and does not throw.
        pool.Remove(null);
    }

    [Fact]
    public void A_scene_pool_item_returns_itself_when_an_ancestor_is_switched_off()
    {
        var pool = new SceneObject("Pool").AddComponent<ZephynObjectPool>();
        var itemTemplate = new SceneObject("Icon").AddComponent<ZephynObjectPoolItem>();
        itemTemplate.SceneObject.SetActive(false);
        pool.PrefabItem = itemTemplate;
        pool.Container = _container;
        var holder = new SceneObject("Holder");

        var item = pool.Get()!;
        item.Transform.SetParent(holder.Transform, keepWorldPose: true);
        // The holder is an ancestor, so the item goes inactive without being switched off itself.
        // It then returns to the pool and moves back under the container.
        holder.SetActive(false);

        Assert.Equal(1, pool.InactiveCount);
        Assert.Same(_container, item.Transform.Parent);
        Assert.False(item.SceneObject.ActiveInHierarchy);
        Assert.Same(item, pool.Get());
        Assert.True(item.SceneObject.ActiveInHierarchy);

        pool.PrefabItem = null;
        item.SceneObject.SetActive(false);
        // Switched off directly, the item is not handed out again, and without a template no new
        // one can be made.
        Assert.Null(pool.Get());
    }
}
