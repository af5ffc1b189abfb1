/*
 * Edits a string held beside its caret index, which stays between 0 and the text length. Key
 * input, property assignments and silent assignments all end in Set, which cleans the text, stores
 * it, refreshes the visuals and then tells listeners. Keys count only between OnSelect and the end
 * of the edit, which Enter or OnDeselect brings about.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.UI.Widgets;

/// A single line of editable text for tools: pressing it selects it, typing inserts at the caret, Backspace and
/// Delete remove, Left and Right move the caret, Enter ends the edit. <see cref="Placeholder"/> shows while empty.
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler, ITextInputHandler
{
    [SerializeField]
    string _text = "";
    [NonSerialized]
    int _caret;

    [field: SerializeField]
    public Text? TextComponent { get; set; }

    [field: SerializeField]
    public Text? Placeholder { get; set; }

    /// 0: no limit.
    [field: SerializeField]
    public int CharacterLimit { get; set; }

    [field: SerializeField]
    public bool IsFocused { get; private set; }

    public int CaretPosition => _caret;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// Heard when an edit ends (Enter, or the field lost the selection).
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    /// <summary>
    /// Cleaning comes before the comparison, so an assignment that cleans to the current text
    /// raises no event. Fields and visuals are updated before listeners run, so they read the new
    /// state.
    /// </summary>
    void Set(string value, bool notify)
    {
        // One line only: line breaks typed or pasted become spaces.
        value = value.Replace('\n', ' ').Replace('\r', ' ');
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        bool changed = value != _text;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Show();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    void Show()
    {
        if (TextComponent is not null)
        {
            // Turned off on every refresh so that markup a user types shows as plain characters.
            TextComponent.RichText = false;
            TextComponent.Value = _text;
        }
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    public void OnSelect(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        IsFocused = true;
        _caret = _text.Length;
    }

    public void OnDeselect(PointerEventData eventData)
    {
        // Enter already cleared the focus, so losing the selection afterwards does not end the
        // same edit twice.
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnTextInput(ReadOnlySpan<char> typed, UiKeys keys)
    {
        if (!IsFocused || !IsInteractable())
            return;
        // Works on local copies, with keys applied before characters: "abc" with the caret at 1,
        // Backspace and a typed "X" becomes "bc", then "Xbc" with the caret at 1.
        string text = _text;
        int caret = _caret;
        if ((keys & UiKeys.Backspace) != 0 && caret > 0)
        {
            text = text.Remove(caret - 1, 1);
            caret--;
        }
        if ((keys & UiKeys.Delete) != 0 && caret < text.Length)
            text = text.Remove(caret, 1);
        if ((keys & UiKeys.Left) != 0)
            caret = Math.Max(0, caret - 1);
        if ((keys & UiKeys.Right) != 0)
            caret = Math.Min(text.Length, caret + 1);
        foreach (char c in typed)
        {
            // Line breaks are control characters, so typed ones are dropped here and never reach
            // the replacement in Set.
            if (char.IsControl(c) || CharacterLimit > 0 && text.Length >= CharacterLimit)
                continue;
            text = text.Insert(caret, c.ToString());
            caret++;
        }
        _caret = caret;
        Set(text, notify: true);
        // A listener may have shortened the text during Set, so the caret is limited again.
        _caret = Math.Clamp(caret, 0, _text.Length);
        if ((keys & UiKeys.Enter) != 0)
        {
            IsFocused = false;
            OnEndEdit.Invoke(_text);
        }
    }
}
