namespace Orvo.Engine.Input;

/// The first touch (the left mouse button in the window) as seen in one frame. Positions are screen pixels,
/// origin at the bottom left, y up; <see cref="DeltaPosition"/> is the movement since the last frame.
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, Vector2 StartPosition);
