using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.Tools.MapEditor;

/// A value picker of the editor: an input showing the chosen value's name, stepped with Next and Previous
/// through the enumeration's values in ascending order, wrapping at both ends. A name typed into the input
/// is what creation reads.
public abstract class UIToolEnumPicker<T> : Component where T : struct, Enum
{
    [SerializeField] internal InputField _inputField = null!;
    [NonSerialized] internal readonly List<T> _lstValues = [];
    [SerializeField] internal int _index;

    public IReadOnlyList<T> Values => _lstValues;

    public int Index => _index;

    /// What the input shows; the typed text when a user has edited it.
    public string InputText => _inputField.Text ?? "";

    /// The values offered, in ascending value order.
    protected virtual IEnumerable<T> Offered() => Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v, CultureInfo.InvariantCulture));

    protected override void OnBegin() => Fill();

    /// Fills the list and shows the value at the current index; the scene calls it again when it builds a
    /// picker before its first frame.
    public void Fill()
    {
        _lstValues.Clear();
        _lstValues.AddRange(Offered());
        _index = _lstValues.Count == 0 ? 0 : Math.Clamp(_index, 0, _lstValues.Count - 1);
        ShowCurrent();
    }

    public void Next()
    {
        if (_lstValues.Count == 0)
            return;
        _index = (_index + 1) % _lstValues.Count;
        ShowCurrent();
    }

    public void Previous()
    {
        if (_lstValues.Count == 0)
            return;
        _index = (_index - 1 + _lstValues.Count) % _lstValues.Count;
        ShowCurrent();
    }

    /// 0 for an empty input, else the input read as a value name (letter case included) or as the number of
    /// a defined value; none when it is neither, so creation refuses it.
    public int? GetValue()
    {
        string text = InputText.Trim();
        if (text.Length == 0)
            return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return Enum.IsDefined(typeof(T), number) ? number : null;
        foreach (var name in Enum.GetNames<T>())
        {
            if (name == text)
                return Convert.ToInt32(Enum.Parse<T>(name), CultureInfo.InvariantCulture);
        }
        return null;
    }

    void ShowCurrent()
    {
        if (_lstValues.Count > 0)
            _inputField.SetTextWithoutNotify(_lstValues[_index].ToString());
    }
}
