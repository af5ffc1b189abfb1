using Orvo.Engine.Input.Gestures;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Input;

/// On a touchable 2D object with a collider: what it runs when a gesture lands on it. Only taps, two-touch taps,
/// drags and long presses are ever raised.
public sealed class FingerEventObjectTrigger : Component
{
    [NonSerialized] public readonly List<FingerEventCallback> onTap = [];
    [NonSerialized] public readonly List<FingerEventCallback> onDoubleTap = [];
    [NonSerialized] public readonly List<FingerEventCallback> onPan = [];
    [NonSerialized] public readonly List<FingerEventCallback> onScale = [];
    [NonSerialized] public readonly List<FingerEventCallback> onLongPress = [];
    [NonSerialized] public readonly List<FingerEventCallback> onSwipe = [];
    [NonSerialized] public readonly List<FingerEventCallback> onRotate = [];

    internal static void Raise(List<FingerEventCallback> callbacks, GestureRecognizer gesture)
    {
        foreach (var callback in callbacks.ToArray())
            callback(gesture);
    }
}
