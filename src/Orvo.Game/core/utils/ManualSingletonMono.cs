using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Base of scene-wide managers that are placed in a scene (or made by code) and register themselves when
/// created. The first component of T registers; a later one warns and destroys its own component (its object
/// stays). Overrides of <see cref="OnCreate"/> call the base first and then skip their own set-up unless
/// <see cref="IsRegisteredInstance"/> is true, so a duplicate never starts anything that would outlive it.
/// The registration lives in the host's <see cref="GameContext"/>, so each host has its own instance.
public abstract class ManualSingletonMono<T> : Component
    where T : ManualSingletonMono<T>
{
    static SceneSingletons? Registry => GameContext.CurrentOrNull?.Singletons;

    /// The registered component; null before one registers, after it is destroyed, once the application is
    /// quitting, and without a running game. Never creates anything.
    public static T? Instance =>
        Registry is { } registry && !registry.IsQuitting<T>() && registry.Find<T>() is { } instance && instance.IsPresent() ? instance : null;

    /// True while the registered component exists, whether or not the application is quitting.
    public static bool IsInstanceValid() => Registry?.Find<T>().IsPresent() == true;

    /// True once this component's creation step made it the registered instance; false on a duplicate.
    protected bool IsRegisteredInstance { get; private set; }

    /// Registers this component, or removes it as a duplicate.
    protected override void OnCreate()
    {
        var registry = GameContext.Current.Singletons;
        if (registry.Find<T>().IsPresent())
        {
            Log.Warning("Already has intsance of " + typeof(T));
            SceneObject.Destroy(this);
            return;
        }
        registry.Set((T)this);
        IsRegisteredInstance = true;
        if (!registry.Find<T>().IsPresent())
            Log.Error("Awake xong van NULL " + typeof(T));
    }

    protected override void OnDispose()
    {
        var registry = Registry;
        if (registry is not null && ReferenceEquals(registry.Find<T>(), this))
            registry.Set<T>(null);
    }

    protected sealed override void OnAppQuit() => Registry?.MarkQuitting<T>();
}
