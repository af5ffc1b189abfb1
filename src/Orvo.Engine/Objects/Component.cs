using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Orvo.Engine.Hosting;
using Orvo.Engine.Timing;

namespace Orvo.Engine.Objects;

/// A piece of behaviour or data on a <see cref="SceneObject"/>.
/// Lifecycle of one component: <see cref="OnCreate"/> once, the first time its object is active in the
/// hierarchy; <see cref="OnActivate"/> each time it becomes active and enabled; <see cref="OnBegin"/> once,
/// before its first <see cref="Tick"/>, after every OnCreate of that frame (a component with a required part
/// missing fails there, unless the build it came from was checked: <see cref="PartCheck"/>); <see cref="Tick"/> and
/// <see cref="LateTick"/> every frame; <see cref="OnDeactivate"/> each time it stops being active and enabled
/// (also before destruction); <see cref="OnDispose"/> on destruction. Components need a parameterless constructor.
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract partial class Component
{
    // What the engine reads of a component's own type by reflection: constructors for copies and added types,
    // the callbacks it overrides, and the fields and properties that hold its authored state. The annotation keeps
    // them in the published game, whose compiler drops members nothing names.
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties;

    [NonSerialized] SceneObject? _owner;
    [NonSerialized] bool _enabled = true;
    [NonSerialized] internal bool IsCreated;
    [NonSerialized] internal bool IsBegun;
    [NonSerialized] internal bool IsBeginQueued;
    [NonSerialized] internal bool IsOn;
    [NonSerialized] internal bool IsDisposed;
    [NonSerialized] internal bool IsDestroyPending;
    [NonSerialized] internal bool ArePartsChecked;
    [NonSerialized] internal int TickSlot = -1;
    [NonSerialized] internal int LateTickSlot = -1;
    [NonSerialized] CancellationTokenSource? _disposal;

    /// The object this component belongs to.
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("Component is not attached to a SceneObject");

    public Transform Transform => SceneObject.Transform;

    /// True once the component has been destroyed (or its object has).
    public bool IsDestroyed => IsDisposed || _owner is null || _owner.IsDestroyed;

    /// Cancelled when the component is disposed (its object destroyed or its scene unloaded); already cancelled
    /// once it is. Waits and loops that belong to the component take it, so they end with it instead of holding it
    /// and its scene for the rest of the run.
    public CancellationToken DisposalToken => IsDisposed ? new CancellationToken(canceled: true) : (_disposal ??= new()).Token;

    /// The behaviour's own switch, separate from its object's active flag.
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_owner is null || !_owner.ActiveInHierarchy || !IsCreated || IsDisposed)
                return;
            if (value)
                TurnOn(byObject: false);
            else
                TurnOff(byObject: false);
        }
    }

    /// Active in the hierarchy and enabled: the state in which it ticks.
    public bool IsActiveAndEnabled => IsOn;

    public string Name => SceneObject.Name;

    internal SceneObject? SceneObjectOrNull => _owner;

    internal void Attach(SceneObject owner) => _owner = owner;

    internal void Detach() => _owner = null;

    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    protected virtual void OnBegin() { }

    protected virtual void Tick() { }

    protected virtual void LateTick() { }

    protected virtual void OnDeactivate() { }

    protected virtual void OnDispose() { }

    protected virtual void OnAppQuit() { }

    // Called by the object when it becomes active in the hierarchy.
    internal void HandleObjectActivated()
    {
        if (IsDisposed)
            return;
        if (!IsCreated)
        {
            IsCreated = true;
            Guard(Lifecycle.Create);
        }
        if (_enabled && !IsOn && _owner is { ActiveInHierarchy: true })
            TurnOn(byObject: true);
    }

    // Called by the object when it stops being active in the hierarchy.
    internal void HandleObjectDeactivated()
    {
        StopAllRoutines();
        if (IsOn)
            TurnOff(byObject: true);
    }

    // byObject: the object's own activation turns it, and the object's toggle already stands for it in the log.
    void TurnOn(bool byObject)
    {
        IsOn = true;
        if (_owner is { } owner)
            HierarchyVersion.Toggle(owner.Transform, byObject ? null : this);
        var host = GameHost.CurrentOrNull;
        Guard(Lifecycle.Activate);
        if (!IsOn || host is null)
            return;
        if (!IsBegun)
        {
            if (!IsBeginQueued)
            {
                IsBeginQueued = true;
                host.Loop.QueueBegin(this);
            }
        }
        else
        {
            host.Loop.RegisterTicks(this);
        }
    }

    void TurnOff(bool byObject)
    {
        IsOn = false;
        if (_owner is { } owner)
            HierarchyVersion.Toggle(owner.Transform, byObject ? null : this);
        GameHost.CurrentOrNull?.Loop.UnregisterTicks(this);
        Guard(Lifecycle.Deactivate);
    }

    internal void RunBegin()
    {
        IsBeginQueued = false;
        if (!IsOn || IsBegun || IsDisposed)
            return;
        IsBegun = true;
        Guard(Lifecycle.Begin);
        if (IsOn)
            GameHost.CurrentOrNull?.Loop.RegisterTicks(this);
    }

    // The per-frame calls guard inline: a method-group delegate here would allocate on every frame.
    internal void RunTick()
    {
        try
        {
            Tick();
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, $"{GetType().Name}.{nameof(Tick)} on '{_owner?.Name}'");
        }
    }

    internal void RunLateTick()
    {
        try
        {
            LateTick();
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, $"{GetType().Name}.{nameof(LateTick)} on '{_owner?.Name}'");
        }
    }

    internal void RunAppQuit() => Guard(Lifecycle.AppQuit);

    internal void RunDispose()
    {
        if (IsDisposed)
            return;
        if (IsOn)
            TurnOff(byObject: false);
        StopAllRoutines();
        IsDisposed = true;
        if (IsCreated)
            Guard(Lifecycle.Dispose);
        if (_disposal is { } disposal)
        {
            _disposal = null;
            CancelDisposal(disposal);
        }
    }

    static void CancelDisposal(CancellationTokenSource disposal)
    {
        try
        {
            disposal.Cancel();
        }
        catch (AggregateException e)
        {
            Logging.Log.Exception(e, "A callback of a disposed component's token");
        }
        disposal.Dispose();
    }

    // A throwing callback must not take the frame (or the rest of a subtree's activation) down with it.
    // Lifecycle calls run through a switch, not a method-group delegate: pooled objects are switched on and off
    // during play, and a delegate per call would allocate each time.
    enum Lifecycle { Create, Activate, Deactivate, Begin, AppQuit, Dispose }

    void Guard(Lifecycle phase)
    {
        try
        {
            switch (phase)
            {
                case Lifecycle.Create: OnCreate(); break;
                case Lifecycle.Activate: OnActivate(); break;
                case Lifecycle.Deactivate: OnDeactivate(); break;
                case Lifecycle.Begin:
                    // What no build checked (an object made while the scene runs) is checked before its first use.
                    if (!ArePartsChecked)
                        PartCheck.RequireOwn(this);
                    OnBegin();
                    break;
                case Lifecycle.AppQuit: OnAppQuit(); break;
                case Lifecycle.Dispose: OnDispose(); break;
            }
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, $"{GetType().Name}.On{phase} on '{_owner?.Name}'");
        }
    }


    internal bool OverridesTick => ComponentTypeInfo.Of(GetType()).HasTick;

    internal bool OverridesLateTick => ComponentTypeInfo.Of(GetType()).HasLateTick;

    /// Finds a component of type T on this component's object; null when there is none.
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public override string ToString() => $"{GetType().Name} on {_owner?.Name ?? "(detached)"}";
}
