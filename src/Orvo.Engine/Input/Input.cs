/*
 * Forwards every call to the InputState service of the current host, looked up anew on each
 * access, so the answers follow the host and change only when its input update runs.
 */
using Orvo.Engine.Hosting;

namespace Orvo.Engine.Input;

/// The current host's input (see <see cref="InputState"/>), for game code.
public static class Input
{
    static InputState State => GameHost.Current.GetService<InputState>();

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 ScrollDelta => State.ScrollDelta;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}
