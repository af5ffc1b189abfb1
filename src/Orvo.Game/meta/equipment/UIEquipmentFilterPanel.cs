/*
 * Keeps the equipment type chosen in a drop-down and raises a callback when one is picked.
 * OnCreate builds an entry per type and links it to this panel, so a tap on an entry comes back
 * through Select, as does the "all" button. Select stores the type, redraws the button, raises
 * OnFilterChange and closes the bubble; EquipmentType.None stands for "all".
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Equipment;

/// The type filter: a button that opens a drop-down of the seven types and "all"; choosing one raises
/// <see cref="OnFilterChange"/> and closes the drop-down.
public sealed class UIEquipmentFilterPanel : Component
{
    public SceneObject _stgCurAll = null!;
    public SceneObject _stgCurIcon = null!;
    public Image _imgIcon = null!;
    public ListItemGenerator _uiLst = null!;
    public SceneObject _transBubble = null!;

    [NonSerialized] EquipmentType _curType;
    [NonSerialized] public Action? OnFilterChange;

    public EquipmentType CurType => _curType;

    /// The drop-down's entries, Weapon to Pant.
    public IReadOnlyList<UIEquipmentFilterItem> Items => _lstItems;

    [NonSerialized] readonly List<UIEquipmentFilterItem> _lstItems = [];

    protected override void OnCreate()
    {
        // None is left out because the "all" button covers it, so entry i shows types[i].
        var types = Enum.GetValues<EquipmentType>().Where(t => t != EquipmentType.None).ToList();
        var items = _uiLst.Setup<UIEquipmentFilterItem>(types.Count);
        for (int i = 0; i < types.Count; i++)
        {
            var item = items[i] ?? throw new InvalidOperationException("The filter's entry template has no UIEquipmentFilterItem");
            item._uiPanel = this;
            item.Setup(types[i]);
            _lstItems.Add(item);
        }
        // Starts on "all" with the bubble closed, through the same path as a tap, so a subscriber
        // already set is called too.
        Select(EquipmentType.None);
    }

    public void Select(EquipmentType type)
    {
        // Stored before the callback runs, because the merge screen's pick list reads CurType
        // while it rebuilds.
        _curType = type;
        _stgCurAll.SetActive(type == EquipmentType.None);
        _stgCurIcon.SetActive(type != EquipmentType.None);
        if (type != EquipmentType.None && _imgIcon != null)
            _imgIcon.Sprite = VelkorResourceManager.Instance?.GetEquipmentTypeIcon(type);
        OnFilterChange?.Invoke();
        Hide();
    }

    public void Show() => _transBubble.SetActive(true);

    public void Hide() => _transBubble.SetActive(false);

    public void Toggle()
    {
        if (_transBubble.ActiveSelf == true)
            Hide();
        else
            Show();
    }

    public void OnBtnAllClick() => Select(EquipmentType.None);
}
