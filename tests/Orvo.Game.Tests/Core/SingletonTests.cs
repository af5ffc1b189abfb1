/*
 * Checks the game's three singleton bases: one registered by adding its component, one that makes
 * its own object on first read, and one that is a plain object. The nested types are the smallest
 * subclasses of each. Each test runs in a fresh TestGame, and after a destroy it steps a frame
 * before it reads the outcome.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    public sealed class Manager : ManualSingletonMono<Manager>
    {
        /// <summary>
        /// Static, so the count outlives a test. Other tests here also add a Manager, which is why
        /// the reader of the count zeroes it first.
        /// </summary>
        public static int SetUps;

        protected override void OnCreate()
        {
            base.OnCreate();
            // The base call must come first because it settles which instance is registered. A
            // duplicate reads false here and is not counted.
            if (IsRegisteredInstance)
                SetUps++;
        }
    }

    public sealed class Marker : Component;

    public sealed class Lazy : SingletonMono<Lazy>;

    public sealed class Plain : Singleton<Plain>;

    [Fact]
    public void A_duplicate_warns_destroys_its_component_keeps_its_object_and_skips_its_set_up()
    {
        Manager.SetUps = 0;
        var first = new SceneObject("First").AddComponent<Manager>();
        var second = new SceneObject("Second");
        // A second component on the same object tells apart losing only the duplicate component
        // from losing the whole object.
        second.AddComponent<Marker>();
        var duplicate = second.AddComponent<Manager>();
        _game.Host.StepFrame();

        Assert.Same(first, Manager.Instance);
        Assert.True(duplicate.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.NotNull(second.GetComponent<Marker>());
        Assert.Equal(1, Manager.SetUps);
        // Compared with the logged text as it stands, so the wording here and in the singleton
        // must change together.
        Assert.Equal(1, _game.Host.LogLines.Count("Already has intsance of " + typeof(Manager).FullName));
    }

    [Fact]
    public void Destroying_the_registered_component_clears_the_instance_and_the_next_one_registers()
    {
        var first = new SceneObject("First").AddComponent<Manager>();
        SceneObject.Destroy(first);
        _game.Host.StepFrame();
        Assert.Null(Manager.Instance);
        Assert.False(Manager.IsInstanceValid());

        var next = new SceneObject("Next").AddComponent<Manager>();
        Assert.Same(next, Manager.Instance);
    }

    [Fact]
    public void After_quit_the_instance_reads_none_while_it_is_still_valid()
    {
        new SceneObject("First").AddComponent<Manager>();
        // Nullable so that a handler that never ran leaves null, which Assert.True rejects.
        bool? instanceWasNull = null, wasValid = null;
        _game.Host.Quitting += () =>
        {
            instanceWasNull = Manager.Instance is null;
            wasValid = Manager.IsInstanceValid();
        };
        _game.Host.Shutdown();

        Assert.True(instanceWasNull);
        Assert.True(wasValid);
    }

    [Fact]
    public void A_lazy_singleton_is_made_once_and_again_after_it_is_destroyed()
    {
        var made = Lazy.Instance;
        Assert.Equal("[@Lazy]", made.SceneObject.Name);
        Assert.Same(made, Lazy.Instance);
        // Clear renames the object after the type but keeps the instance registered, so the next
        // read makes nothing new.
        made.Clear();
        Assert.Equal("Lazy", made.SceneObject.Name);
        Assert.Same(made, Lazy.Instance);

        SceneObject.Destroy(made.SceneObject);
        _game.Host.StepFrame();
        var again = Lazy.Instance;
        Assert.NotSame(made, again);
        // The first object had lost this name through Clear, so the match can only be the object
        // made by the second read.
        Assert.Single(_game.Host.Scenes.Active!.Roots, r => r.Name == "[@Lazy]");
    }

    [Fact]
    public void A_plain_singleton_is_constructed_once() => Assert.Same(Plain.Instance, Plain.Instance);
}
