using Orvo.Engine.Input.Gestures;

namespace Orvo.Game.Core.Input;

/// What a touchable object runs for a gesture; it gets the recognizer, whose state and focus describe the update.
public delegate void FingerEventCallback(GestureRecognizer gesture);
