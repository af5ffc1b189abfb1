/*
 * Exercises the scene helpers on a live TestGame host: copying templates, finding and clearing
 * children, filling UI pools, keeping one object per name and deleting objects after a set life.
 * Objects are built by hand in the running scene and time moves only when a test steps the host.
 * Destruction is therefore checked after a StepFrame or StepSeconds, which is also what lets the
 * timed objects run out.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class SceneHelperTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    public sealed class Row : Component;

    [Fact]
    public void InstantiateObject_gives_a_clean_local_placement_and_nothing_without_a_template()
    {
        var parent = new SceneObject("Parent").Transform;
        var template = new SceneObject("Row");
        // The template gets a scale and position unlike the expected ones, so values carried over
        // to the copy would show.
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        template.Transform.LocalPosition = new Vector3(5, 5, 0);

        var copy = VxUtils.InstantiateObject(template.AddComponent<Row>(), parent, new Vector3(1, 2, 0))!;

        Assert.Same(parent, copy.Transform.Parent);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.Null(VxUtils.InstantiateObject<Row>(null, parent));
    }

    [Fact]
    public void A_direct_child_wins_over_a_deeper_match_and_an_earlier_subtree_over_a_later_child()
    {
        var r = new SceneObject("R").Transform;
        var a = new SceneObject("A", r).Transform;
        new SceneObject("X", a);
        var b = new SceneObject("X", r).Transform;
        // A's child X comes earlier in the tree, but the X directly under R is found, so direct
        // children are looked at before any subtree.
        Assert.Same(b, VxUtils.FindChildWithName("X", r));

        var r2 = new SceneObject("R2").Transform;
        // Here no direct child matches. The X under A/Mid is three levels down and the one under B
        // only two, yet the first is found: A's subtree is searched to its end before B's.
        var deep = new SceneObject("X", new SceneObject("Mid", new SceneObject("A", r2).Transform).Transform).Transform;
        new SceneObject("X", new SceneObject("B", r2).Transform);
        Assert.Same(deep, VxUtils.FindChildWithName("X", r2));
        Assert.Equal("/R/A", VxUtils.GetFullPath(a));
    }

    [Fact]
    public void Clearing_children_empties_the_parent_in_the_same_frame()
    {
        var parent = new SceneObject("P").Transform;
        var child = new SceneObject("C", parent);
        new SceneObject("D", parent);

        VxUtils.ClearAllChild(parent);

        // The children are detached at once, while the check that the object is destroyed waits
        // for the next frame. Code that refills the parent straight away therefore counts from
        // zero.
        Assert.Equal(0, parent.ChildCount);
        _game.Host.StepFrame();
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void SetupUIPool_grows_to_the_count_and_switches_off_the_rest()
    {
        var container = new SceneObject("List").Transform;
        var template = new SceneObject("Row").AddComponent<Row>();
        var pool = new List<Row>();
        VxUtils.SetupUIPool(template, pool, container, 3);

        // The pool already holds three rows, so two are added. The returned list holds the rows in
        // use, the pool list all those ever made.
        var five = VxUtils.SetupUIPool(template, pool, container, 5);
        Assert.Equal(5, pool.Count);
        Assert.Equal(5, five.Count);

        // Asking for none returns an empty list but keeps the five rows in the pool, switched off
        // for a later call.
        var none = VxUtils.SetupUIPool(template, pool, container, 0);
        Assert.Empty(none);
        Assert.All(pool, r => Assert.False(r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_missing_template_path_is_logged()
    {
        Assert.Null(VxUtils.LoadPrefab("UI/Nothing"));
        Assert.True(_game.Host.LogLines.Contains("Cannot load prefab UI/Nothing"));
    }

    [Fact]
    public void A_kept_name_is_free_again_once_its_object_is_gone()
    {
        // A new name for each run cannot collide with an object another test has kept under its
        // name.
        string name = "Keeper-" + Guid.NewGuid().ToString("N");
        var first = new SceneObject(name);
        first.AddComponent<GlobalData>();
        var second = new SceneObject(name);
        second.AddComponent<GlobalData>();
        // The second holder of the name is destroyed, and the first has moved to the persistent
        // scene.
        _game.Host.StepFrame();
        Assert.True(second.IsDestroyed);
        Assert.Same(_game.Host.Scenes.Persistent, first.Scene);

        SceneObject.Destroy(first);
        // The frame lets the destruction finish and give up the name; only then may the third
        // object claim it.
        _game.Host.StepFrame();
        var third = new SceneObject(name);
        third.AddComponent<GlobalData>();
        _game.Host.StepFrame();

        Assert.False(third.IsDestroyed);
        Assert.Same(third, GlobalData.Find(name));
    }

    [Fact]
    public void An_auto_deleted_object_returned_early_is_not_taken_from_its_next_owner()
    {
        var template = new SceneObject("Effect").AddComponent<AutoDeleteObject>();
        template.TimeLife = 1f;
        template.SceneObject.SetActive(false);
        var pool = new VxObjectPool<AutoDeleteObject>(template, null);
        var effect = pool.Get()!;
        // The link is set by hand and decides where the effect goes at the end of its life: back
        // to this pool, or destroyed when there is none.
        effect.ObjectPool = pool;

        _game.Host.StepSeconds(0.5f);
        effect.ForceDelete();
        var again = pool.Get()!;
        Assert.Same(effect, again);
        // The first life would have ended 1 s after the first Get, and this step reaches 1.2 s.
        // The effect must still be on, as its second life is only 0.7 s old; the next 0.4 s takes
        // that to 1.1 s and ends it.
        _game.Host.StepSeconds(0.7f);

        Assert.True(again.SceneObject.ActiveSelf);
        _game.Host.StepSeconds(0.4f);
        Assert.False(again.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.InactiveCount);
    }

    [Fact]
    public void An_auto_deleted_object_without_a_pool_is_destroyed_once()
    {
        var obj = new SceneObject("Spark");
        // Kept off until TimeLife is set, so the object becomes active with its 0.5 s life in
        // place. It is alive at 0.4 s and gone by 0.6 s.
        obj.SetActive(false);
        obj.AddComponent<AutoDeleteObject>().TimeLife = 0.5f;
        obj.SetActive(true);
        _game.Host.StepSeconds(0.4f);
        Assert.False(obj.IsDestroyed);
        _game.Host.StepSeconds(0.2f);
        Assert.True(obj.IsDestroyed);
    }
}
