/*
 * Steps scene objects through a headless engine and checks which component callbacks run, in what
 * order and at which point of a frame. The xUnit runner makes a new instance per test case, so a
 * test starts with its own host, an empty scene and an empty journal. Probes added with AddProbe
 * write "label:Callback" lines into that journal, and the tests compare the recorded lines with
 * the expected sequence. Time moves when a test calls StepFrame or RunUntil, so lines found before
 * the first step were written inside the calls that made or activated the object. Several tests
 * clear the journal after their setup, which leaves just the lines of the step under test.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Journal _journal = [];

    public LifecycleTests()
    {
        // The test bodies make objects without naming a scene, so one is loaded before they run.
        _host.LoadEmptyScene("test");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Object_created_active_creates_and_activates_at_once_then_begins_before_its_first_tick()
    {
        var obj = new SceneObject("a");
        obj.AddProbe(_journal, "a");
        // No frame has been stepped yet, so both lines were written inside AddComponent.
        Assert.Equal(["a:Create", "a:Activate"], _journal);

        _host.StepFrame();
        _host.StepFrame();
        // Begin comes once, in the first step, ahead of that frame's Tick; the second step adds
        // just Tick and LateTick.
        Assert.Equal(["a:Create", "a:Activate", "a:Begin", "a:Tick", "a:LateTick", "a:Tick", "a:LateTick"], _journal);
    }

    [Fact]
    public void Object_created_inactive_gets_nothing_until_its_first_activation()
    {
        var obj = new SceneObject("a");
        // This must come before AddProbe: on an active object the probe would record Create and
        // Activate at once, and the journal would not be empty below.
        obj.SetActive(false);
        obj.AddProbe(_journal, "a");
        _host.StepFrame();
        Assert.Empty(_journal);

        obj.SetActive(true);
        _host.StepFrame();
        Assert.Equal(["a:Create", "a:Activate", "a:Begin", "a:Tick", "a:LateTick"], _journal);
    }

    [Fact]
    public void Instance_of_an_inactive_original_stays_inactive_and_creates_on_activation()
    {
        // The probe is added while "t" is still active, yet it records nothing, because callbacks
        // are held back during the build. By the time the builder returns, the object is inactive
        // and has nothing to run.
        var template = _host.Scenes.BuildInto(null, () =>
        {
            var t = new SceneObject("t");
            t.AddProbe(_journal, "t");
            t.SetActive(false);
            return t;
        });
        var copy = Instancing.Instantiate(template);
        _host.StepFrame();
        Assert.Empty(_journal);
        Assert.False(copy.ActiveSelf);

        copy.SetActive(true);
        // The copy writes under the label "t" and into the same journal, since it carries over the
        // label and shares the Journal object. Create and Activate run inside SetActive, with no
        // frame step needed.
        Assert.Equal(["t:Create", "t:Activate"], _journal);
    }

    [Fact]
    public void Template_roots_are_never_active_and_their_callbacks_never_run()
    {
        _host.Templates.Register("T", () =>
        {
            var t = new SceneObject("T");
            t.AddProbe(_journal, "T");
            return t;
        });
        var template = _host.Templates.Get("T");
        _host.StepFrame();
        // ActiveSelf is the object's own flag and stays true; ActiveInHierarchy is false because
        // the object is a template root. An instance of it is placed in the running scene, so
        // there both can hold and its callbacks start.
        Assert.True(template.ActiveSelf);
        Assert.False(template.ActiveInHierarchy);
        Assert.Empty(_journal);

        var instance = _host.Templates.Instantiate("T")!;
        Assert.True(instance.ActiveInHierarchy);
        Assert.Equal(["T:Create", "T:Activate"], _journal);
        // A missing name gives null and a log line rather than an exception.
        Assert.Null(_host.Templates.Find("missing"));
        Assert.True(_host.LogLines.Contains("Template not found: missing"));
    }

    [Fact]
    public void Scene_objects_all_create_in_hierarchy_order_before_any_begins()
    {
        _host.Scenes.Register("built", _ =>
        {
            var a = new SceneObject("a");
            a.AddProbe(_journal, "a");
            var child = new SceneObject("a1", a.Transform);
            child.AddProbe(_journal, "a1");
            var b = new SceneObject("b");
            b.AddProbe(_journal, "b");
            // Still inside the builder: the three objects are active and have their probes, but
            // none has had a callback.
            Assert.Empty(_journal);
        });
        _host.Scenes.Load("built");
        _host.StepFrame();

        // The order is depth first: "a", its child "a1", then "b". Create and Activate come as a
        // pair per object, and the Begin lines follow once the last pair is done. The filter on
        // "Tick" drops the LateTick lines too, as they end the same way.
        Assert.Equal(
            ["a:Create", "a:Activate", "a1:Create", "a1:Activate", "b:Create", "b:Activate", "a:Begin", "a1:Begin", "b:Begin"],
            _journal.Where(l => !l.EndsWith("Tick")));
    }

    [Fact]
    public void Deactivating_an_ancestor_deactivates_the_subtree_even_when_a_child_reparents_itself()
    {
        var pool = new SceneObject("pool");
        pool.SetActive(false);
        var parent = new SceneObject("parent");
        parent.AddProbe(_journal, "parent");
        var child = new SceneObject("child", parent.Transform);
        var probe = child.AddProbe(_journal, "child");
        var sibling = new SceneObject("sibling", parent.Transform);
        sibling.AddProbe(_journal, "sibling");
        // The child moves itself to the pool from its own OnDeactivate, so the parent's list of
        // children changes while the deactivation is passing through it. The sibling after it must
        // not be skipped, and the child must not be told twice.
        probe.OnDeactivateAction = p => p.Transform.SetParent(pool.Transform, keepWorldPose: false);
        _journal.Clear();

        parent.SetActive(false);

        Assert.Equal(["parent:Deactivate", "child:Deactivate", "sibling:Deactivate"], _journal);
        Assert.Same(pool.Transform, child.Transform.Parent);
        Assert.False(child.ActiveInHierarchy);
        // Only the parent and the pool were switched off, so the child's own flag is still true
        // while its place under the inactive pool keeps it inactive.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Disabling_a_component_deactivates_only_it_and_reenabling_does_not_begin_twice()
    {
        var obj = new SceneObject("a");
        var p = obj.AddProbe(_journal, "a");
        _host.StepFrame();
        _journal.Clear();

        p.Enabled = false;
        _host.StepFrame();
        p.Enabled = true;
        _host.StepFrame();

        // The step taken while disabled leaves no Tick. Enabling again gives Activate and goes
        // straight to ticking, because this probe had already begun before the journal was
        // cleared.
        Assert.Equal(["a:Deactivate", "a:Activate", "a:Tick", "a:LateTick"], _journal);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var obj = new SceneObject("a");
        var child = new SceneObject("child", obj.Transform);
        obj.AddProbe(_journal, "a");
        child.AddProbe(_journal, "child");
        _host.StepFrame();
        _journal.Clear();

        SceneObject.Destroy(obj);
        // Destroy only schedules the removal: until the next step ends, the object counts as
        // present and its components can be looked up.
        Assert.True(obj.IsPresent());
        Assert.NotNull(obj.GetComponent<Probe>());

        _host.StepFrame();
        Assert.False(obj.IsPresent());
        Assert.False(child.IsPresent());
        // The last frame still runs in full, with both Ticks before both LateTicks. Then the whole
        // subtree is deactivated before the first Dispose, parent ahead of child in each pass.
        Assert.Equal(["a:Tick", "child:Tick", "a:LateTick", "child:LateTick", "a:Deactivate", "child:Deactivate", "a:Dispose", "child:Dispose"], _journal);
        Assert.DoesNotContain(obj, _host.Scenes.Active!.Roots);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object_and_its_other_components()
    {
        var obj = new SceneObject("a");
        var first = obj.AddProbe(_journal, "first");
        obj.AddProbe(_journal, "second");
        _host.StepFrame();
        _journal.Clear();

        SceneObject.Destroy(first);
        _host.StepFrame();
        _host.StepFrame();

        Assert.False(first.IsPresent());
        Assert.True(obj.IsPresent());
        Assert.Equal("second", obj.GetComponent<Probe>()!.Label);
        // Both probes tick in the first step, and "first" is deactivated and disposed at its end.
        // The second step shows "second" ticking alone.
        Assert.Equal(["first:Tick", "second:Tick", "first:LateTick", "second:LateTick", "first:Deactivate", "first:Dispose", "second:Tick", "second:LateTick"], _journal);
    }

    [Fact]
    public void Shutdown_sends_app_quit_to_live_components_before_disposing_them()
    {
        var obj = new SceneObject("a");
        obj.AddProbe(_journal, "a");
        _host.StepFrame();
        _journal.Clear();

        _host.Shutdown();

        // Shutdown runs the whole sequence by itself; no frame is stepped after the clear, so no
        // Tick appears.
        Assert.Equal(["a:AppQuit", "a:Deactivate", "a:Dispose"], _journal);
    }

    [Fact]
    public void Unknown_scene_is_an_error_and_keeps_the_current_scene()
    {
        var keep = new SceneObject("keep");
        Assert.False(_host.Scenes.Load("nowhere"));
        var load = _host.Scenes.LoadAsync("nowhere");
        // An unknown name gives an operation that is already done and carries its error, so a
        // caller waiting on IsDone is not left hanging.
        Assert.True(load.IsDone);
        Assert.NotNull(load.Error);
        Assert.True(keep.IsPresent());
        // One line from Load and one from LoadAsync.
        Assert.Equal(2, _host.LogLines.Count("Unknown scene: nowhere"));
    }

    [Fact]
    public void Loading_a_scene_disposes_the_old_one_but_keeps_alive_objects()
    {
        var old = new SceneObject("old");
        old.AddProbe(_journal, "old");
        var kept = new SceneObject("kept");
        _host.Scenes.KeepAlive(kept);
        _host.Scenes.Register("next", _ => new SceneObject("fresh"));

        var load = _host.Scenes.LoadAsync("next");
        // The frame limit keeps a load that never finishes from looping forever.
        _host.RunUntil(() => load.IsDone, maxFrames: 5);

        Assert.False(old.IsPresent());
        Assert.Contains("old:Dispose", _journal);
        Assert.True(kept.IsPresent() && kept.ActiveInHierarchy);
        // Single throws if there is more than one root, so this also shows that the kept object is
        // not among the new scene's roots, though it is still present and active.
        Assert.Equal("fresh", _host.Scenes.Active!.Roots.Single().Name);
        Assert.Equal(1f, load.Progress);
    }

    [Fact]
    public void A_wait_on_the_disposal_token_ends_when_the_scene_unloads_and_a_token_taken_later_is_cancelled()
    {
        var probe = new SceneObject("old").AddProbe(_journal, "old");
        _host.StepFrame();
        // Taken while the probe is alive, so this token has to change state when the scene
        // unloads.
        var token = probe.DisposalToken;
        // The delay is long, so within two frames the wait can end only through its token. AsTask
        // gives a task whose state can be read after the unload.
        var wait = Engine.Async.Async.Delay(60_000, token).AsTask();
        _host.Scenes.Register("next", _ => { });

        _host.Scenes.Load("next");
        _host.StepFrame();

        Assert.True(token.IsCancellationRequested);
        Assert.True(wait.IsCanceled);
        // Reading the property on a disposed probe still works and gives a token that is already
        // cancelled, so a wait started too late ends too.
        Assert.True(probe.DisposalToken.IsCancellationRequested);
    }
}
