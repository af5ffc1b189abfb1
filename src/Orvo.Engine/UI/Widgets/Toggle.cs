using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Graphics;

namespace Orvo.Engine.UI.Widgets;

/// An on/off switch: a click flips it (or, in a group that does not allow all off, only turns it on), its
/// <see cref="Graphic"/> shows while it is on, and <see cref="OnValueChanged"/> hears every change.
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField]
    bool _isOn;
    [SerializeField]
    ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// Shown while on (the check mark).
    [field: SerializeField]
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
                _group?.NotifyOn(this);
        }
    }

    // Hides the component base's internal activity flag, which this type never reads.
    public new bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        if (!value && _group is { AllowSwitchOff: false } g && g.IsOnlyOn(this))
            return;
        _isOn = value;
        if (value)
            _group?.NotifyOn(this);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (Graphic is not null)
            Graphic.Enabled = _isOn;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A copy made from a template arrives with its group set but unknown to the group.
        _group?.Add(this);
        ShowGraphic();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !_isOn;
    }

    protected override void OnDispose() => _group?.Remove(this);
}
