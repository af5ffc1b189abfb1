using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Widgets;

/// At most one of its toggles is on: turning one on turns the others off. With <see cref="AllowSwitchOff"/> off,
/// the one that is on cannot be turned off by clicking it again.
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> _toggles = [];

    [field: SerializeField]
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// The toggle that is on, or null.
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
            {
                if (t.IsOn)
                    return t;
            }
            return null;
        }
    }

    public void SetAllTogglesOff()
    {
        bool old = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
            t.IsOn = false;
        AllowSwitchOff = old;
    }

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t))
            _toggles.Add(t);
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t) => ActiveToggle == t;

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                bool old = AllowSwitchOff;
                AllowSwitchOff = true;
                t.IsOn = false;
                AllowSwitchOff = old;
            }
        }
    }
}
