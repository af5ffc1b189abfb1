using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.UI.Widgets;

/// A choice among text options: the caption shows the selected option; clicking opens a list made from
/// <see cref="Template"/> (an inactive child holding a <see cref="Toggle"/> item named "Item" with a text), one
/// item per option, and choosing an item selects it and closes the list.
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    [SerializeField]
    int _value;
    readonly List<SceneObject> _items = [];

    public List<string> Options { get; } = [];

    [field: SerializeField]
    public Text? CaptionText { get; set; }

    /// The list shown while open; its first child named "Item" is copied for every option.
    [field: SerializeField]
    public RectTransform? Template { get; set; }

    /// Vertical distance between items, canvas units.
    [field: SerializeField]
    public float ItemSpacing { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    [field: SerializeField]
    public bool IsExpanded { get; private set; }

    /// The selected option, clamped to the options (0 with none).
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        bool changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    /// Shows the selected option in the caption (after the options changed).
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
            CaptionText.Value = Options.Count == 0 ? "" : Options[Math.Clamp(_value, 0, Options.Count - 1)];
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Template?.SceneObject.SetActive(false);
        RefreshShownValue();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (Template is null || IsExpanded || Template.Find("Item") is not RectTransform item)
            return;
        IsExpanded = true;
        Template.SceneObject.SetActive(true);
        item.SceneObject.SetActive(false);
        float height = item.Rect.Height + ItemSpacing;
        for (int i = 0; i < Options.Count; i++)
        {
            var copy = Instancing.Instantiate(item.SceneObject, Template);
            copy.Name = "Item " + i;
            copy.SetActive(true);
            var rt = (RectTransform)copy.Transform;
            rt.AnchoredPosition = item.AnchoredPosition - new Vector2(0, height * i);
            if (copy.GetComponentInChildren<Text>() is { } label)
                label.Value = Options[i];
            if (copy.GetComponent<Toggle>() is { } toggle)
            {
                toggle.SetIsOnWithoutNotify(i == _value);
                int index = i;
                toggle.OnValueChanged.AddListener(_ => Choose(index));
            }
            _items.Add(copy);
        }
    }

    void Choose(int index)
    {
        Value = index;
        Hide();
    }

    public void Hide()
    {
        if (!IsExpanded)
            return;
        IsExpanded = false;
        foreach (var obj in _items)
            SceneObject.Destroy(obj);
        _items.Clear();
        Template?.SceneObject.SetActive(false);
    }
}
