/*
 * Keeps listeners in the order they were added and calls them from an array copy, rebuilt only by
 * the first Invoke after a change, so repeated calls allocate nothing.
 */
using Orvo.Engine.Logging;

namespace Orvo.Engine.UI.Events;

/// A list of listeners told of a value (a toggle's state, a slider's value); see <see cref="UiEvent"/>.
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _listeners = [];
    Action<T>[] _snapshot = [];
    bool _changed = true;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Removes one match only, so a listener added twice still runs once per call.
        if (_listeners.Remove(listener))
            _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            // Makes a new array, so an outer Invoke still looping keeps its own.
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        var run = _snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try
            {
                run[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }
}
