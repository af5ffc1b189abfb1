namespace Orvo.Engine.Input.Gestures;

/// One kind of gesture, fed every frame by the <see cref="GestureHost"/> it is added to. Every change it reports
/// (began, each step while executing, ended) raises <see cref="StateUpdated"/> with the recognizer itself, whose
/// focus and movement then describe that update.
public abstract class GestureRecognizer
{
    /// Raised on every state update, whatever the state.
    public event Action<GestureRecognizer>? StateUpdated;

    public GestureState State { get; protected set; } = GestureState.Possible;

    /// The touch centre of the update, screen pixels.
    public float FocusX { get; protected set; }

    public float FocusY { get; protected set; }

    /// How far the focus moved since the last update, screen pixels.
    public float DeltaX { get; protected set; }

    public float DeltaY { get; protected set; }

    /// Takes one frame of input; called by the host in the input phase.
    public abstract void Update(in GestureInput input);

    /// Forgets any gesture in progress without reporting it.
    public virtual void Reset()
    {
        State = GestureState.Possible;
        DeltaX = DeltaY = 0f;
    }

    protected void Report(GestureState state, Vector2 focus, Vector2 delta = default)
    {
        State = state;
        FocusX = focus.X;
        FocusY = focus.Y;
        DeltaX = delta.X;
        DeltaY = delta.Y;
        StateUpdated?.Invoke(this);
    }

    // After an end the next frame starts from scratch.
    protected void Settle()
    {
        if (State == GestureState.Ended)
            State = GestureState.Possible;
    }

    /// Gives up until the touches lift; the recognizer then goes back to possible by itself.
    protected void Fail() => State = GestureState.Failed;
}
