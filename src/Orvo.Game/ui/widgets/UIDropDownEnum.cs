using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.UI.Widgets;

/// A dropdown filled with the names of an enumeration, in the order of their values read as unsigned numbers; it
/// reads and writes the choice as a value of the enumeration.
public class UIDropDownEnum<T> : Component where T : struct, Enum
{
    public Dropdown _dropDown = null!;
    public T _defaultValue;
    [NonSerialized] public readonly List<T> _lstValues = [];
    [NonSerialized] bool _isInit;

    /// Fills the options once: one per name (names sharing a number are each listed).
    public void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        _lstValues.Clear();
        _dropDown.ClearOptions();
        // The names come sorted by their values' unsigned magnitude, as the choice list shows them.
        var names = Enum.GetNames<T>();
        foreach (var name in names)
            _lstValues.Add(Enum.Parse<T>(name));
        _dropDown.AddOptions(names);
    }

    /// The chosen value; the default while nothing is chosen.
    public T Value
    {
        get
        {
            Init();
            int index = _dropDown.Options.Count > 0 ? _dropDown.Value : -1;
            return index < 0 || index >= _lstValues.Count ? _defaultValue : _lstValues[index];
        }
        set
        {
            Init();
            // Every option holding the value is visited, so of two names for one number the last stays chosen.
            for (int i = 0; i < _lstValues.Count; i++)
            {
                if (!EqualityComparer<T>.Default.Equals(_lstValues[i], value))
                    continue;
                _dropDown.Value = i;
                _dropDown.RefreshShownValue();
            }
        }
    }
}
