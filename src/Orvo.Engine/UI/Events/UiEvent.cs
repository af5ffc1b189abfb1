using Orvo.Engine.Logging;

namespace Orvo.Engine.UI.Events;

/// A list of listeners a widget calls (a click). Listeners may be added and removed at any time, also from inside a
/// listener: a call runs the listeners present when it started. A throwing listener is logged; the rest still run.
public sealed class UiEvent
{
    readonly List<Action> _listeners = [];
    Action[] _snapshot = [];
    bool _changed = true;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener))
            _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        var run = _snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try
            {
                run[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }
}
