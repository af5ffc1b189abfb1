namespace Orvo.Engine.Hosting;

/// The fixed places in a frame where engine services run, one service each, in the order
/// <see cref="FrameLoop"/> runs them.
public enum FrameSlot
{
    /// The host's input takes this frame's touch, wheel and keys (<see cref="Input.InputState"/>).
    Input,

    /// The UI turns this frame's touch into pointer events (the event system).
    UiEvents,

    /// Gesture recognizers read this frame's touches (taps, swipes, pinches).
    Gestures,

    /// Trigger contacts of the 2D colliders, before any tick sees them.
    Physics,

    /// Tweens on the scaled and unscaled clocks, after routines and async continuations.
    Tweens,

    /// Late tweens, after the late ticks.
    LateTweens,

    /// The render world draws every camera's view, between the frame's clear and its present.
    World,

    /// The UI canvases draw over the world.
    Ui,

    /// Marks over everything, such as the touches shown while debugging.
    Overlay,

    /// Playing voices advance by the frame's real time, after the end-of-frame waits.
    Audio,
}
