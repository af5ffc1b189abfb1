using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Base of scene-wide managers that are placed in a scene (or made by code) and register themselves when
/// created. The first component of T registers; a later one warns and destroys its own component (its object
/// stays). Overrides of <see cref="OnCreate"/> call the base first and then skip their own set-up unless
/// <see cref="IsRegisteredInstance"/> is true, so a duplicate never starts anything that would outlive it.
public abstract class ManualSingletonMono<T> : Component
    where T : ManualSingletonMono<T>
{
    static T? _instance;

    // The host that has been told the application quits. A later host (a new run in the same process, as in
    // tests) starts with the flag clear; within one run it is never cleared.
    static GameHost? _applicationIsQuitting;

    /// The registered component; null before one registers, after it is destroyed, and once the
    /// application is quitting. Never creates anything.
    public static T? Instance => IsQuitting ? null : _instance.IsPresent() ? _instance : null;

    /// True while the registered component exists, whether or not the application is quitting.
    public static bool IsInstanceValid() => _instance.IsPresent();

    /// True once this component's creation step made it the registered instance; false on a duplicate.
    protected bool IsRegisteredInstance { get; private set; }

    static bool IsQuitting => _applicationIsQuitting is not null && _applicationIsQuitting == GameHost.CurrentOrNull;

    /// Registers this component, or removes it as a duplicate.
    protected override void OnCreate()
    {
        if (_instance.IsPresent())
        {
            Log.Warning("Already has intsance of " + typeof(T));
            SceneObject.Destroy(this);
            return;
        }
        _instance = (T)this;
        IsRegisteredInstance = true;
        if (!_instance.IsPresent())
            Log.Error("Awake xong van NULL " + typeof(T));
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    protected sealed override void OnAppQuit() => _applicationIsQuitting = GameHost.CurrentOrNull;
}
