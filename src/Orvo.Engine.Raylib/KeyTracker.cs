using Orvo.Engine.Input;

namespace Orvo.Engine.RaylibBackend;

/// Turns what the window reports once a poll (the keys down now, and the presses queued since the last poll in
/// the order they happened) into key events. Key states alone lose a key pressed and released between two polls;
/// the press queue keeps it, so it arrives as a press followed by a release.
internal sealed class KeyTracker
{
    readonly HashSet<Key> _held = [];
    readonly List<Key> _released = [];

    /// Reports to <paramref name="sink"/> what changed since the last call. <paramref name="pressed"/> may miss
    /// presses (the window's queue is short): a key found down without a queued press still arrives.
    public void Update(ReadOnlySpan<Key> pressed, IReadOnlySet<Key> down, InputState sink)
    {
        foreach (var key in pressed)
        {
            // Held since the last poll and pressed again: it was released in between.
            if (!_held.Add(key))
                sink.KeyUp(key);
            sink.KeyDown(key);
        }
        foreach (var key in down)
        {
            if (_held.Add(key))
                sink.KeyDown(key);
        }
        _released.Clear();
        foreach (var key in _held)
        {
            if (!down.Contains(key))
                _released.Add(key);
        }
        foreach (var key in _released)
        {
            _held.Remove(key);
            sink.KeyUp(key);
        }
    }
}
