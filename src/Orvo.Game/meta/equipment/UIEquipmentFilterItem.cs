using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Equipment;

/// One type of the filter's drop-down; a tap chooses it.
public sealed class UIEquipmentFilterItem : Component
{
    public UIEquipmentFilterPanel _uiPanel = null!;
    public Image? _imgTypeIcon;

    [NonSerialized] EquipmentType _type;

    public EquipmentType Type => _type;

    // Subscribed here rather than by the builder, so each copy the filter makes of its first entry taps its own type.
    protected override void OnCreate() => SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnBtnClick);

    public void Setup(EquipmentType type)
    {
        _type = type;
        SceneObject.Name = type.ToString();
        if (type != EquipmentType.None && _imgTypeIcon != null)
            _imgTypeIcon.Sprite = VelkorResourceManager.Instance?.GetEquipmentTypeIcon(type);
    }

    public void OnBtnClick() => _uiPanel.Select(_type);
}
